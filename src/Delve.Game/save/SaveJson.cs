using System.Text.Json;
using System.Text.Json.Serialization;

namespace Delve.Game;

/// <summary>
/// The record as compact JSON with its fields as members in declared order. The serializer code is
/// generated at build time, so the member order is fixed by the field order of the record types.
/// </summary>
internal static class SaveJson
{
    public static string Write(BinarySave.SaveData data) => JsonSerializer.Serialize(data, SaveJsonContext.Default.SaveData);

    /// <summary>The record of a JSON text; members it lacks keep their new-record values, but the id, level and creation time must be there.</summary>
    public static bool TryRead(string json, out BinarySave.SaveData data, out string problem)
    {
        BinarySave.SaveData? read;
        if (SaveRecordShape.Problem(json) is { } notARecord)
        {
            data = new BinarySave.SaveData();
            problem = notARecord;
            return false;
        }
        try
        {
            read = JsonSerializer.Deserialize(json, SaveJsonContext.Default.SaveData);
        }
        catch (JsonException e)
        {
            data = new BinarySave.SaveData();
            problem = "its JSON is broken: " + e.Message;
            return false;
        }
        if (read is null)
        {
            data = new BinarySave.SaveData();
            problem = "its JSON is null, not a record";
            return false;
        }
        read.Repair();
        data = read;
        problem = "";
        return true;
    }
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(BinarySave.SaveData))]
internal sealed partial class SaveJsonContext : JsonSerializerContext { }
