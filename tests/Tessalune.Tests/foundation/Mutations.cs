/*
 * Yields damaged variants of a text, each made from the undamaged text by one to three random
 * edits. About one edit in four cuts and inserts at any place, and the others replace a whole
 * value. The same seed gives the same sequence, so a failure can be repeated.
 */
namespace Varnel.Tessalune.Tests.Foundation;

/// <summary>Seeded damage to a text, for fuzzing the readers.</summary>
internal static class Mutations
{
    private static readonly string[] Tokens =
    [
        "null", "[]", "{}", "[null]", "-1", "6", "2147483647", "-2147483648", "1e99", "0.5", "true", "\"\"", "\"\\ud800\"", "\ud800",
        "\0", ",", ":", "\"", "[", "]", "{", "}",
    ];

    public static IEnumerable<string> Of(string text, int count, int seed = 1)
    {
        var random = new System.Random(seed);
        for (var i = 0; i < count; i++)
        {
            var mutant = text;
            for (var edits = random.Next(1, 4); edits > 0; edits--)
            {
                mutant = random.Next(4) == 0 ? Splice(mutant, random) : ReplaceValue(mutant, random);
            }

            yield return mutant;
        }
    }

    private static string Splice(string text, System.Random random)
    {
        var at = random.Next(text.Length + 1);
        // The position may be the very end of the text, so the cut of up to seven chars is limited
        // to what is left.
        return text.Remove(at, Math.Min(random.Next(8), text.Length - at)).Insert(at, Tokens[random.Next(Tokens.Length)]);
    }

    // Swapping whole values keeps the text well formed, so that the damage gets past the parser.
    private static string ReplaceValue(string text, System.Random random)
    {
        var start = text.IndexOf(':', random.Next(text.Length + 1)) + 1;
        var end = start;
        // Commas inside brackets do not end the value. In {"a":[1,2],"b":3} the value after the
        // first colon is [1,2].
        for (var depth = 0; end < text.Length && (depth > 0 || text[end] is not (',' or '}')); end++)
        {
            depth += text[end] switch { '[' or '{' => 1, ']' or '}' => -1, _ => 0 };
        }

        // Without a colon from the chosen place on, IndexOf gives -1, start is 0 and the text
        // stays unchanged.
        return start == 0 ? text : text[..start] + Tokens[random.Next(Tokens.Length)] + text[end..];
    }
}
