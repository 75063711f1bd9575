namespace Varnel.Tessalune.Workshop;

/// <summary>How far the work on one orientation's dots has come.</summary>
internal enum PathStage
{
    Opened,
    Rebuilt,
    Scanning,
    Scanned,
    Generated,
    Saved,
}
