using System.Diagnostics;

namespace Varnel.Tessalune.Stage.Scenery;

/// <summary>Turns a prop's object, which is already placed and scaled, into what its layout names.</summary>
internal static class Pieces
{
    /// <param name="landmarks">Takes the places that the map steers by, of the pieces that hold one.</param>
    public static SceneObject Build(SceneObject figure, PropLayout prop, Brush brush, Landmarks landmarks)
    {
        var color = prop.Color ?? Color.White;
        return prop.Piece switch
        {
            Piece.None => brush.Draw(figure, prop.Art!, color),
            Piece.Shaft => Lights.Shaft(figure, brush, color, prop.Length),
            Piece.Sun => Lights.Sun(figure, brush),
            Piece.Aurora => Lights.Aurora(figure, brush, color, prop.Length),
            Piece.Moon => Night.Moon(figure, brush, landmarks),
            Piece.Star => Night.Star(figure, brush),
            Piece.Starfield => Night.Starfield(figure, brush, prop.Length),
            Piece.Falls => Waters.Falls(figure, brush, color, prop.Length),
            Piece.Ripples => Waters.Ripples(figure, brush, color),
            Piece.Chest => Toys.Chest(figure, brush),
            Piece.Puffer => Toys.Puffer(figure, brush),
            Piece.Toucan => Toys.Toucan(figure, brush),
            Piece.Tomb => Toys.Tomb(figure, brush),
            Piece.Bell => Toys.Bell(figure, brush),
            Piece.Chime => Toys.Chime(figure, brush),
            _ => throw new UnreachableException(),
        };
    }
}
