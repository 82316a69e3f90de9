using System.Security.Cryptography;

namespace Quirvel;

/// <summary>Our stand-in for push messages: a random token handed out once, and messages delivered on request.</summary>
public sealed class LocalPushMessaging : IPushMessaging
{
    // The token never changes here, so a subscriber is handed it once, as it subscribes
    // (the real service replays it to late subscribers too); nothing needs to be kept.
    public event Action<object?, string>? TokenReceived
    {
        add => value?.Invoke(this, Token);
        remove { }
    }

    public event Action<object?, PushMessage>? MessageReceived;

    private string Token { get; } = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));

    public void Deliver(PushMessage message) => MessageReceived?.Invoke(this, message);
}
