using System.Text.Json;

namespace Varnel.Tessalune.LevelForge;

/// <summary>Writes a level in the game's file format: compact JSON with the keys in the game's order.</summary>
public static class LevelWriter
{
    public static string ToJson(Level level) => JsonSerializer.Serialize(new
    {
        ID = level.Id,
        Fields = level.Fields.Select(field => new
        {
            IdX = field.Cell.X,
            IdY = field.Cell.Y,
            CurrentValue = 0,
            TargetValue = field.Answer,
            field.IsLocked,
            isUnknown = field.IsHidden,
            DependentId = field.Group,
        }),
        HintsContainers = level.Hints.Select(hint => new
        {
            IdX = hint.Cell.X,
            IdY = hint.Cell.Y,
            HintsData = new[] { new { hint.Direction, IsActive = true } },
        }),
        level.Title,
        Description = "",
        IsProgressive = false,
    });
}
