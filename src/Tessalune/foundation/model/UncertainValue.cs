namespace Varnel.Tessalune.Model;

/// <summary>A pencil mark: two candidate values for a field. Linked fields may share one mark.</summary>
public sealed class UncertainValue(int min, int max)
{
    public int MinValue { get; set; } = Math.Min(min, max);

    public int MaxValue { get; set; } = Math.Max(min, max);

    /// <summary>The mark was made with the larger value first.</summary>
    public bool IsReverse { get; set; } = max < min;

    /// <summary>The value that a tap on the marked field gives it.</summary>
    public int GetNextValue() => IsReverse ? MaxValue : MinValue;

    public int GetTheSecondValue(int val) => val == MinValue ? MaxValue : MinValue;
}
