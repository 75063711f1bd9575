using System.Security.Cryptography;
using System.Text;

namespace Varnel.Content;

/// <summary>A share of one archive that is built, and cached, on its own: one atlas, one score, the fonts or the texts.</summary>
internal sealed record Stage(string Archive, string Name, IReadOnlyList<SourceFile> Sources, Action<ArchiveWriter> Write)
{
    /// <summary>The stage's archive entries, from the cache unless a source or the tool has changed.</summary>
    public (byte[] Entries, bool Rebuilt) Run(string cacheFolder)
    {
        var key = Fingerprint();
        var path = Path.Combine(cacheFolder, Name);
        var cached = File.Exists(path) ? File.ReadAllBytes(path) : [];
        if (cached.AsSpan().StartsWith(key))
        {
            return (cached[key.Length..], false);
        }

        using var writer = new ArchiveWriter();
        Write(writer);
        var entries = writer.ToArray();
        OutputFile.Write(path, [.. key, .. entries]);
        return (entries, true);
    }

    private byte[] Fingerprint()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(typeof(Stage).Module.ModuleVersionId.ToByteArray());
        foreach (var source in Sources)
        {
            var bytes = File.ReadAllBytes(source.Path);
            hash.AppendData(Encoding.UTF8.GetBytes($"{source.Name}\n{bytes.Length}\n"));
            hash.AppendData(bytes);
        }

        return hash.GetHashAndReset();
    }
}
