namespace Varnel.Tessalune;

/// <summary>The phase of the frame in which a <see cref="TaskItem"/> was started or completed.</summary>
public enum TimeOfFrame
{
    Unknown = 0,
    Update = 1,

    /// <summary>The end of the frame.</summary>
    EoF = 2,

    /// <summary>After a wait for seconds.</summary>
    WfS = 3,
}
