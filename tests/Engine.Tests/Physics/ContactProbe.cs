/*
 * Turns contact callbacks into short words in a list, so tests can compare their order and number:
 * enter, stay and exit for triggers, hit, touch and part for solid collisions.
 */
using Quirvel.Engine;

namespace Quirvel.Engine.Tests;

/// <summary>Journals every contact callback of its object as "label.kind:other".</summary>
public class ContactProbe : Behaviour
{
    /// <summary>
    /// Must be set before the first contact; a copied object has a list of its own and needs this
    /// set again.
    /// </summary>
    public List<string> Journal = null!;
    public string Label = "";

    /// <summary>Runs inside the start report, after it is journaled.</summary>
    public Action<string>? WhenStarted;

    /// <summary>
    /// Journaled first, so whatever the hook causes is listed after the start that led to it.
    /// </summary>
    protected internal override void OnTriggerEnter(Collider2D other) { Journal.Add($"{Label}.enter:{other.Name}"); WhenStarted?.Invoke(other.Name); }
    protected internal override void OnTriggerStay(Collider2D other) => Journal.Add($"{Label}.stay:{other.Name}");
    protected internal override void OnTriggerExit(Collider2D other) => Journal.Add($"{Label}.exit:{other.Name}");

    protected internal override void OnCollisionEnter(Collision2D c) { Journal.Add($"{Label}.hit:{c.GameObject.Name}"); WhenStarted?.Invoke(c.GameObject.Name); }
    protected internal override void OnCollisionStay(Collision2D c) => Journal.Add($"{Label}.touch:{c.GameObject.Name}");
    protected internal override void OnCollisionExit(Collision2D c) => Journal.Add($"{Label}.part:{c.GameObject.Name}");
}
