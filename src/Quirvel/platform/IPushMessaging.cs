namespace Quirvel;

public sealed record PushMessage(string From, string Body);

/// <summary>The push-messaging service: a registration token at start, and messages.</summary>
public interface IPushMessaging
{
    event Action<object?, string>? TokenReceived;
    event Action<object?, PushMessage>? MessageReceived;
}
