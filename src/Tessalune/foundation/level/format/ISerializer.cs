using Varnel.Tessalune.Model;

namespace Varnel.Tessalune.Level;

/// <summary>Turns boards into level files and back. A text that is no sound level gives a null board, never an error.</summary>
public interface ISerializer
{
    string SerializeLevel(Arrangement arrangement);

    string SerializeProgressiveLevel(ProgressiveArrangement arrangement);

    void DeserializeLevel(out Arrangement? obj, string json);

    void DeserializeProgressiveLevel(out ProgressiveArrangement? obj, string json);
}
