using System.Security.Cryptography;

namespace Quirvel;

/// <summary>Our stand-in for push messages: a random token handed out once, and messages delivered on request.</summary>
public sealed class LocalPushMessaging : IPushMessaging
{
    private event Action<object?, string>? _tokenReceived;

    public event Action<object?, string>? TokenReceived
    {
        add
        {
            _tokenReceived += value;
            // A late subscriber still gets the token, as the real service replays it.
            value?.Invoke(this, Token);
        }
        remove => _tokenReceived -= value;
    }

    public event Action<object?, PushMessage>? MessageReceived;

    private string Token { get; } = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));

    public void Deliver(PushMessage message) => MessageReceived?.Invoke(this, message);
}
