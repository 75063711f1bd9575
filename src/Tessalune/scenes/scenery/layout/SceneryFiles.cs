/*
 * Loads the scenery's JSON through generated serializer code: TextOf fetches the asset, and two
 * converters turn points and colours into engine values. Reading is strict and one-way: an unknown
 * property or a missing required one throws, and so does writing a point or colour.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Varnel.Tessalune.Stage.Scenery;

/// <summary>Reads the files of content/map/scenery. A point is [x, y]; a colour is "#rrggbb" or "#rrggbbaa".</summary>
[JsonSourceGenerationOptions(
    Converters = [typeof(PointConverter), typeof(ColorConverter)],
    UseStringEnumConverter = true,
    RespectRequiredConstructorParameters = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(AreaLayout))]
[JsonSerializable(typeof(Dictionary<string, Motion>))]
[JsonSerializable(typeof(Dictionary<string, ParticleRecipe>))]
internal sealed partial class SceneryFiles : JsonSerializerContext
{
    public static AreaLayout ReadArea(string name) => JsonSerializer.Deserialize(TextOf(name), Default.AreaLayout)!;

    /// <summary>
    /// A picture without an entry is no error: SceneryArt.MotionOf gives it a motion that keeps
    /// still.
    /// </summary>
    public static Dictionary<string, Motion> ReadMotions() =>
        JsonSerializer.Deserialize(TextOf("motion"), Default.DictionaryStringMotion)!;

    public static Dictionary<string, ParticleRecipe> ReadParticleRecipes() =>
        JsonSerializer.Deserialize(TextOf("particles"), Default.DictionaryStringParticleRecipe)!;

    private static string TextOf(string name) => Assets.Text($"map/scenery/{name}").Text;

    private sealed class PointConverter : JsonConverter<Vector2>
    {
        /// <summary>
        /// Reads the whole array, so the reader ends on its closing bracket, as the serializer
        /// requires of a converter.
        /// </summary>
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            new(JsonSerializer.Deserialize(ref reader, Default.SingleArray)!);

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
            throw new NotSupportedException();
    }

    private sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // Six digits get ff as their alpha: "#336699" becomes 336699ff, fully opaque, while
            // "#33669980" has an alpha of 128 / 255. Shorter forms are only padded, not expanded.
            var rgba = uint.Parse(reader.GetString()![1..].PadRight(8, 'f'), NumberStyles.HexNumber);
            return Engine.Color.Hex((int)(rgba >> 8), (rgba & 255) / 255f);
        }

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            throw new NotSupportedException();
    }
}
