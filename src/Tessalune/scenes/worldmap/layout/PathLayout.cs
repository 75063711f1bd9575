namespace Varnel.Tessalune.Stage;

/// <summary>Where the buttons of one orientation's path stand, as x and y in the map's space.</summary>
internal sealed record PathLayout(float ButtonScale, float[] Tutorial, float[] Credits, float[][] Levels);
