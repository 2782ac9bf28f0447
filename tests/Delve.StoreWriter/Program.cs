// Child process for the preference store crash test: writes the store in a loop until killed.
// Usage: Delve.StoreWriter <storePath> <startValue>. After each save it prints the value it saved.
using System.Globalization;
using Delve.Engine;
using Delve.StoreWriter;

if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int start))
{
    Console.Error.WriteLine("usage: Delve.StoreWriter <storePath> <startValue>");
    return 2;
}

using var store = new PreferenceStore(args[0]);
for (int i = start; ; i++)
{
    string text = i.ToString(CultureInfo.InvariantCulture);
    store.SetString("counter", text);
    store.SetInt("counter", i);
    store.SetString("payload", WriterRound.Payload(i));
    store.Save();
    Console.Out.WriteLine(text);
}

namespace Delve.StoreWriter
{
    /// <summary>What the writer stores in each round, shared with the test that checks the store after a kill.</summary>
    public static class WriterRound
    {
        /// <summary>About 6 KB that embed the round, with text that needs escaping, so each save takes a while.</summary>
        public static string Payload(int round)
        {
            var text = new System.Text.StringBuilder(6 * 1024);
            for (int line = 0; text.Length < 6 * 1024; line++)
                text.Append("round ").Append(round).Append(" line ").Append(line).Append(": \"héros\" ⚔ \\ 勇者\n");
            return text.ToString();
        }
    }
}
