namespace Quirvel.Engine;

/// <summary>
/// The preference store cannot be used where it was asked for (a folder, a device, a place that cannot be
/// written): its message is one line for the person who started the game, and nothing stored was touched.
/// </summary>
public sealed class PreferenceStoreException(string message) : IOException(message);
