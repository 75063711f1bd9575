namespace Varnel.Tessalune.Benchmarks;

/// <summary>Prints each figure beside its target, and keeps count.</summary>
internal sealed class Report
{
    private int m_Met;
    private int m_Missed;
    private int m_Unmeasured;

    public static void Heading(string text) => Console.WriteLine($"\n{text}");

    /// <summary>A figure that has no target.</summary>
    public static void Note(string figure, double value, string unit) => Console.WriteLine(Line(figure, value, unit));

    public void Check(string figure, double value, double atMost, string unit)
    {
        var isMet = value <= atMost;
        _ = isMet ? m_Met++ : m_Missed++;
        Console.WriteLine($"{Line(figure, value, unit)} at most {atMost,-5} {(isMet ? "ok" : "MISSED")}");
    }

    public void Skip(string figure, string reason)
    {
        m_Unmeasured++;
        Console.WriteLine($"  {figure,-60} NOT MEASURED. {reason}");
    }

    /// <returns>Whether everything that was measured met its target.</returns>
    public bool Finish()
    {
        Heading($"{m_Met} met, {m_Missed} missed, {m_Unmeasured} not measured.");
        return m_Missed == 0;
    }

    private static string Line(string figure, double value, string unit) => $"  {figure,-60} {value,8:0.##} {unit,-6}";
}
