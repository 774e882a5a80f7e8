using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;

namespace Ringfall.Engine.Tests.Physics;

/// <summary>Records every contact and volume callback its object receives; an optional action runs on contact.</summary>
internal sealed class ContactLog : Component, IContactListener, IVolumeListener
{
    public List<Contact> Contacts { get; } = [];

    public List<string> Volumes { get; } = [];

    public Action<Contact>? OnContact { get; set; }

    public void OnContactMade(in Contact contact)
    {
        Contacts.Add(contact);
        OnContact?.Invoke(contact);
    }

    public void OnVolumeEntered(Collider other) => Volumes.Add("enter " + other.SceneObject.Name);

    public void OnVolumeLeft(Collider other) => Volumes.Add("exit " + other.SceneObject.Name);
}
