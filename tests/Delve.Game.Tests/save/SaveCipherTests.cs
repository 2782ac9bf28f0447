using System.Security.Cryptography;

namespace Delve.Game.Tests;

public class SaveCipherTests
{
    private const string PassPhrase = GameSettings.DefaultSavePassPhrase;

    [Fact]
    public void EveryTextEnciphersAsTheOneShotFormDoesHoweverManyCameBefore()
    {
        string[] texts = ["", "1234567", "12345678", "한국어 text", new string('x', 3000)];
        using var md5 = MD5.Create();
        using var cipher = SaveCipher.FromPassPhrase(md5, PassPhrase);
        // Twice round: the encryptor is reused from text to text, and a text must not colour the next one.
        for (int round = 0; round < 2; round++)
        {
            foreach (var text in texts)
            {
                string sealedText = cipher.Encipher(text);
                Assert.Equal(HandDecoder.Encipher(text, PassPhrase), sealedText);
                Assert.True(cipher.TryDecipher(sealedText, out string back, out _));
                Assert.Equal(text, back);
            }
        }
    }
}
