using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Varnel.Tessalune.Level;

/// <summary>The JSON of level files, the progress record and the path scan: compact, with the members' names as keys.</summary>
[JsonSerializable(typeof(LevelData))]
[JsonSerializable(typeof(ProgressiveLevelData))]
[JsonSerializable(typeof(TotalProgress))]
[JsonSerializable(typeof(Biomes.ScanPointData))]
internal sealed partial class RecordJson : JsonSerializerContext
{
    // These texts never go into a web page, so titles keep their letters instead of \u escapes.
    private static readonly RecordJson s_Context = new(new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, InfoOf<T>());

    /// <summary>The record in a text, or null. Unknown keys are ignored and missing ones keep their defaults.</summary>
    public static T? Read<T>(string json)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(json, InfoOf<T>());
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidOperationException)
        {
            // The last two are how the parser reports broken UTF-16, in the text and in an escape.
            return null;
        }
    }

    private static JsonTypeInfo<T> InfoOf<T>() => (JsonTypeInfo<T>)s_Context.GetTypeInfo(typeof(T))!;
}
