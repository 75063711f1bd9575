namespace Varnel.Tessalune.Workshop;

/// <summary>Lays out headed groups of places on a sheet, row by row. At a place, one unit is one tile.</summary>
internal sealed class Shelves(SceneObject sheet)
{
    private const float TileWidth = 60;
    private const float Pitch = 78;
    private const float Gap = 40;
    private const float Left = 34;
    private const float RowHeight = 148;
    private const float TileDrop = 70;

    private Vector2 m_Pen = new(Left, 100);

    public SceneObject[] Add(string heading, int count) => Add(heading, [.. Enumerable.Repeat("", count)]);

    public SceneObject[] Add(string heading, params string[] captions)
    {
        var shelf = sheet.Box(heading, m_Pen.X, m_Pen.Y, captions.Length * Pitch, RowHeight);
        m_Pen.X += shelf.Rectangle.SizeDelta.X + Gap;
        shelf.Box("Heading", (Pitch - TileWidth) / 2, 0, 200, 22).Text(heading, bold: true);
        return [.. captions.Select((caption, index) =>
        {
            var slot = shelf.Box("Slot", (index + 0.5f) * Pitch, TileDrop, 0, 0);
            slot.Child("Caption").At(0, -52).Text(caption, alignX: 0.5f, size: 13);
            return slot.Child("Scale").Scaled(TileWidth).Child("Place");
        })];
    }

    /// <summary>Room for a control, level with the tiles of the last group.</summary>
    public SceneObject Beside(float width, float height) =>
        sheet.Box("Control", m_Pen.X - (Gap / 2), m_Pen.Y + TileDrop - (height / 2), width, height);

    public void NextRow() => m_Pen = new Vector2(Left, m_Pen.Y + RowHeight);
}
