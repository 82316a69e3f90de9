namespace Quirvel.Engine;

/// <summary>One ongoing contact between two colliders, A the one created first. Pooled by the physics world.</summary>
internal sealed class ContactRecord
{
    public ColliderState A = null!;
    public ColliderState B = null!;
    public bool Trigger;

    /// <summary>Each side whose start was reported must hear of the end.</summary>
    public bool EnteredA;
    public bool EnteredB;

    /// <summary>It is over; anything still queued for it is dropped.</summary>
    public bool Ended;

    // Each side's body object when it was last told, so the end reaches it even after the body has gone.
    public GameObject? BodyObjectA;
    public GameObject? BodyObjectB;

    // The solid contact's report to each side, kept for the contact's whole life.
    public Collision2D? ForA;
    public Collision2D? ForB;
}
