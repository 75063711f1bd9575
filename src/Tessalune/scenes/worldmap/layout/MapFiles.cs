using System.Text.Json;
using System.Text.Json.Serialization;

namespace Varnel.Tessalune.Stage;

/// <summary>Reads the layout files under content/map.</summary>
[JsonSerializable(typeof(DotsLayout))]
[JsonSerializable(typeof(PathLayout))]
[JsonSerializable(typeof(TotemLayout[]))]
internal sealed partial class MapFiles : JsonSerializerContext
{
    public static TotemLayout[] Totems() => JsonSerializer.Deserialize(TextOf("totems"), Default.TotemLayoutArray)!;

    public static PathLayout Path(bool portrait) =>
        JsonSerializer.Deserialize(TextOf($"path-{NameOf(portrait)}"), Default.PathLayout)!;

    public static DotsLayout Dots(bool portrait) =>
        JsonSerializer.Deserialize(TextOf($"dots-{NameOf(portrait)}"), Default.DotsLayout)!;

    public static Vector3 Point(float[] pair) => new(pair[0], pair[1], 0);

    public static string NameOf(bool portrait) => portrait ? "portrait" : "landscape";

    private static string TextOf(string name) => Assets.Text($"map/{name}").Text;
}
