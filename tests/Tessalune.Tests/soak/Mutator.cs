/*
 * Makes damaged variants of a valid JSON text. MutateBytes parses it, applies one to eight changes
 * to the tree, writes it out again and in a quarter of the cases also scratches the resulting
 * bytes. Changes to the tree leave JSON that parses, while a scratch may not. The Random passed in
 * decides everything, so a seed repeats its damage.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Varnel.Tessalune.Tests.Soaking;

/// <summary>Damages a JSON text: mostly by changes that still parse, which reach deepest, and otherwise byte by byte.</summary>
internal sealed class Mutator(Random random)
{
    private static readonly int[] s_Numbers =
        [0, 1, 2, 3, 4, 5, 6, 7, 8, -1, 12, 24, 25, 99, 1012, 1060, 2001, 65536, int.MaxValue, int.MinValue];

    private static readonly string[] s_Strangers =
    [
        "null", "true", "[]", "{}", "[null]", "[{}]", "[[]]", "\"\"", "\"3\"", "1.5", "1e400", "2147483648", "\"\\u0000\\n月😀\"",
        $"\"{new string('W', 3000)}\"",
    ];

    /// <summary>
    /// Spliced into the bytes at any position, so unlike s_Strangers they need not be JSON on their
    /// own.
    /// </summary>
    private static readonly string[] s_Splinters =
        ["\\ud800", "\"", "\\", ",", "}", "]", "-", "9999999999", "\uFEFF", new('[', 200)];

    /// <summary>The same damaged copies of a text on every run.</summary>
    public static IEnumerable<string> Variants(string json, int count) =>
        Enumerable.Repeat(json, count).Select(new Mutator(new Random(1)).Mutate);

    /// <summary>
    /// Bytes that are no longer UTF-8 turn into replacement characters here; use MutateBytes to
    /// keep them raw.
    /// </summary>
    public string Mutate(string json) => Encoding.UTF8.GetString(MutateBytes(json));

    public byte[] MutateBytes(string json)
    {
        var root = JsonNode.Parse(json)!;
        for (var changes = random.Pick(1, 1, 2, 3, 8); changes > 0; changes--)
        {
            // Listed afresh for each change, because the one before may have removed nodes. When
            // nothing is left below the root, the change is skipped.
            if (Descendants(root).ToList() is [_, ..] nodes)
            {
                // There are few lists among the many numbers, and their changes matter as much.
                Change(random.Chance(0.2) ? random.Pick([.. nodes.OfType<JsonArray>(), nodes[0]]) : random.Pick(nodes));
            }
        }

        List<byte> bytes = [.. Encoding.UTF8.GetBytes(root.ToJsonString())];
        if (random.Chance(0.25))
        {
            Scratch(bytes, random.Next(bytes.Count));
        }

        return [.. bytes];
    }

    /// <summary>
    /// Parents come before their children, and nulls are dropped: {"a":[1,null]} gives the list,
    /// then 1. The root itself is not included, so each node has a parent, which Change needs.
    /// </summary>
    private static IEnumerable<JsonNode> Descendants(JsonNode node) =>
        (node as JsonArray ?? (node as JsonObject)?.Select(member => member.Value) ?? [])
            .OfType<JsonNode>().SelectMany(child => Descendants(child).Prepend(child));

    private void Change(JsonNode node) => random.DoOne(
        (1, () => node.ReplaceWith(JsonNode.Parse(random.Pick(s_Strangers)))),
        (2, () => _ = node.Parent is JsonArray list ? list.Remove(node) : node.Parent!.AsObject().Remove(node.GetPropertyName())),
        (9, () =>
        {
            // Strings, objects and numbers that do not fit an int have no case and stay as they
            // are. An added item is cloned because a node can have only one parent.
            switch (node)
            {
                case JsonArray list:
                    random.DoOne(
                        (1, list.Clear),
                        (1, () => list.RemoveAll(_ => random.Chance(0.5))),
                        (1, () => list.Add(random.Pick([.. list, null])?.DeepClone())));
                    break;
                case JsonValue value when value.TryGetValue(out bool flag):
                    node.ReplaceWith(!flag);
                    break;
                case JsonValue value when value.TryGetValue(out int number):
                    node.ReplaceWith(random.Chance(0.3) ? number + random.Pick(-1, 1) : random.Pick(s_Numbers));
                    break;
            }
        }
    ));

    /// <summary>
    /// Expects at to be a valid index. The second cut is limited to what is left: at 10 of 12
    /// bytes, a draw of 30 removes 2.
    /// </summary>
    private void Scratch(List<byte> bytes, int at) => random.DoOne(
        (1, () => bytes.RemoveRange(at, bytes.Count - at)),
        (1, () => bytes.RemoveRange(at, Math.Min(random.Next(1, 40), bytes.Count - at))),
        (2, () => bytes[at] ^= (byte)(1 << random.Next(8))),
        (2, () => bytes.InsertRange(at, Encoding.UTF8.GetBytes(random.Pick(s_Splinters)))));
}
