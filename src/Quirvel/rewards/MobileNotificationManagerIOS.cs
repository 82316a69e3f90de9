using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The iPhone's place in the game scene for reminders. It does nothing: reminders are only scheduled
/// through <see cref="MobileNotificationManager"/>, which the desktop build runs as the Android phone.
/// </summary>
public sealed class MobileNotificationManagerIOS : Behaviour
{
}
