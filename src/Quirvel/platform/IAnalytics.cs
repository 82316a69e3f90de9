namespace Quirvel;

/// <summary>The analytics service: named events with one integer parameter.</summary>
public interface IAnalytics
{
    void LogEvent(string name, string parameter, int value);
}
