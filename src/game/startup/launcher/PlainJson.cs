using System.Text.Json;

namespace Kest;

/// <summary>Reads and writes the launcher's plain records, whose public fields are their JSON fields.</summary>
internal static class PlainJson
{
    private static readonly JsonSerializerOptions s_Options = new() { IncludeFields = true };

    /// <summary>The record of a JSON text; none when the text is empty or not such a record.</summary>
    public static T? Read<T>(string? text) where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return JsonSerializer.Deserialize<T>(text, s_Options);
        }
        catch (JsonException e)
        {
            Logger.LogError("{0} cannot be read: {1}", typeof(T).Name, e.Message);
            return null;
        }
    }

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, s_Options);
}
