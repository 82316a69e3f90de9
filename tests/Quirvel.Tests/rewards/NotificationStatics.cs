namespace Quirvel.Tests;

/// <summary>Tests that read the game's statics (the texts' and the manager's instance) run one at a time.</summary>
public static class NotificationStatics
{
    public const string Name = "notification statics";
}
