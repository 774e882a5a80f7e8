/*
 * Turns the queued events of a finished step into listener calls. Deliver sends each event twice,
 * once from either collider's side; Contact and VolumeCrossed choose which objects to tell, and
 * the two private loops call the components there. No state is kept between calls. Whether a
 * collider is still in play is read again as delivery goes on, because a listener may disable or
 * destroy it midway.
 */
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Physics;

/// <summary>
/// Hands contacts and volume crossings to the enabled listeners on a collider's object, and on its body's object
/// when that is another one. A collider that leaves play during a callback gets no further callbacks.
/// </summary>
internal static class PhysicsCallbacks
{
    /// <summary>Hands out the events of one step, in the order they were found.</summary>
    public static void Deliver(List<PhysicsEvent> events, long step)
    {
        for (int i = 0; i < events.Count; i++)
        {
            PhysicsEvent e = events[i];
            switch (e.Kind)
            {
                case PhysicsEventKind.ContactEnter:
                    Contact(e.Body, new Contact(e.Body, e.Other, e.Point, e.Normal, step));
                    // The touched collider gets the same point with the normal reversed: if the
                    // body is told (0, 1, 0), this side is told (0, -1, 0).
                    Contact(e.Other, new Contact(e.Other, e.Body, e.Point, -e.Normal, step));
                    break;
                case PhysicsEventKind.VolumeEnter:
                    VolumeCrossed(e.Body, e.Other, entered: true);
                    VolumeCrossed(e.Other, e.Body, entered: true);
                    break;
                default:
                    VolumeCrossed(e.Body, e.Other, entered: false);
                    VolumeCrossed(e.Other, e.Body, entered: false);
                    break;
            }
        }
    }

    public static void Contact(Collider self, in Contact contact)
    {
        if (self.IsInert)
        {
            return;
        }

        SceneObject owner = self.SceneObject;
        ToContactListeners(self, owner, contact);
        SceneObject? bodyOwner = BodyOwner(self);
        // A body on the collider's own object was reached by the call above; without this test its
        // listeners would hear the contact twice.
        if (bodyOwner is not null && !ReferenceEquals(bodyOwner, owner))
        {
            ToContactListeners(self, bodyOwner, contact);
        }
    }

    public static void VolumeCrossed(Collider self, Collider other, bool entered)
    {
        // An exit needs both colliders in play, an entry only the receiving one.
        if (self.IsInert || (!entered && other.IsInert))
        {
            return;
        }

        SceneObject owner = self.SceneObject;
        ToVolumeListeners(self, owner, other, entered);
        SceneObject? bodyOwner = BodyOwner(self);
        if (bodyOwner is not null && !ReferenceEquals(bodyOwner, owner))
        {
            ToVolumeListeners(self, bodyOwner, other, entered);
        }
    }

    private static SceneObject? BodyOwner(Collider self)
    {
        // On a root object the only body OwnBody could find is on that same object, already told,
        // so the search is skipped.
        Transform? parent = self.Transform.Parent;
        return parent is null ? null : self.OwnBody?.SceneObject;
    }

    private static void ToContactListeners(Collider self, SceneObject owner, in Contact contact)
    {
        IReadOnlyList<Component> components = owner.Components;
        // The collider is tested before each component, so a listener that disables it stops the
        // remaining ones from being called.
        for (int i = 0; i < components.Count && !self.IsInert; i++)
        {
            IContactListener? listener = components[i] as IContactListener;
            if (listener is not null && components[i].IsLive)
            {
                listener.OnContactMade(contact);
            }
        }
    }

    private static void ToVolumeListeners(Collider self, SceneObject owner, Collider other, bool entered)
    {
        IReadOnlyList<Component> components = owner.Components;
        for (int i = 0; i < components.Count && !self.IsInert; i++)
        {
            IVolumeListener? listener = components[i] as IVolumeListener;
            if (listener is null || !components[i].IsLive)
            {
                continue;
            }

            if (entered)
            {
                listener.OnVolumeEntered(other);
            }
            else
            {
                listener.OnVolumeLeft(other);
            }
        }
    }
}
