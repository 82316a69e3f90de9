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

    // 122 bits from the system's secure generator, which Guid.NewGuid draws on: the cryptography
    // library (OpenSSL, 5 MiB resident) is not loaded at start for a stand-in's token.
    private string Token { get; } = Guid.NewGuid().ToString("N").ToUpperInvariant();

    public void Deliver(PushMessage message) => MessageReceived?.Invoke(this, message);
}
