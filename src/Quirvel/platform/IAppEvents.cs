namespace Quirvel;

/// <summary>The social network's app-event service: app activations and named events with a value to sum.</summary>
public interface IAppEvents
{
    bool IsInitialized { get; }
    void Initialize(Action onInitialized);
    void ActivateApp();
    void LogAppEvent(string name, double valueToSum);
}
