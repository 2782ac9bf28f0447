namespace Delve.Game;

/// <summary>The record to and from its compressed text (the form both the device entry and the cloud keep).</summary>
internal static class SaveCodec
{
    public static string Encode(BinarySave.SaveData data) => SaveCompression.Compress(SaveJson.Write(data));

    /// <summary>Inflates and parses a compressed text; false with the reason when it is damaged.</summary>
    public static bool TryDecode(string compressed, out BinarySave.SaveData data, out string json, out string problem)
    {
        json = "";
        try
        {
            json = SaveCompression.DeCompression(compressed);
        }
        catch (FormatException)
        {
            data = new BinarySave.SaveData();
            problem = "its compressed text is not Base64";
            return false;
        }
        catch (InvalidDataException e)
        {
            data = new BinarySave.SaveData();
            problem = "it does not inflate: " + e.Message;
            return false;
        }
        return SaveJson.TryRead(json, out data, out problem);
    }
}
