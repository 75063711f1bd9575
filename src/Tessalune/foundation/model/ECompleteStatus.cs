namespace Varnel.Tessalune.Model;

/// <summary>Whether none, some or all of the lines that concern a field or a hint are met.</summary>
public enum ECompleteStatus
{
    Base = 0,
    PartlyCompleted = 1,
    Completed = 2,
}
