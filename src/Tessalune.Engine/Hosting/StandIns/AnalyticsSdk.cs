using System.Text.Json.Nodes;

namespace Varnel.Engine;

/// <summary>A named whole or real number of an analytics event.</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string name, long value) => (Name, Value) = (name, value);

    public AnalyticsParameter(string name, double value) => (Name, Value) = (name, value);

    public string Name { get; }

    /// <summary>A <see cref="long"/> or a <see cref="double"/>.</summary>
    public object Value { get; }
}

public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters)
{
    public object this[string name] => Parameters.First(parameter => parameter.Name == name).Value;

    /// <summary>One line of JSON, whose texts pass the log's escape.</summary>
    public string ToJson()
    {
        var values = Parameters.Select(parameter => $"{Quoted(parameter.Name)}:{NumberOf(parameter.Value)}");
        return $"{{\"event\":{Quoted(Name)},\"parameters\":{{{string.Join(',', values)}}}}}";
    }

    private static string Quoted(string text) => '"' + LogText.Escaped(text).Replace("\"", "\\\"", StringComparison.Ordinal) + '"';

    private static string NumberOf(object value) =>
        (value is long whole ? JsonValue.Create(whole) : JsonValue.Create((double)value)).ToJsonString();
}

/// <summary>Hands events to the host, which keeps them on this machine.</summary>
public static class AnalyticsSdk
{
    public static void LogEvent(string name, params AnalyticsParameter[] parameters) =>
        Runtime.Current.Host.SendAnalytics(new AnalyticsEvent(name, parameters));
}
