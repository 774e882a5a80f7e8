using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;

namespace Ringfall.Engine.Tests.Physics;

/// <summary>Records every contact and trigger callback its object receives; an optional action runs on contact.</summary>
internal sealed class ContactLog : Component, IContactListener, IVolumeListener
{
    public List<Contact> Contacts { get; } = [];

    public List<string> Triggers { get; } = [];

    public Action<Contact>? OnContact { get; set; }

    public void OnContactMade(in Contact contact)
    {
        Contacts.Add(contact);
        OnContact?.Invoke(contact);
    }

    public void OnVolumeEntered(Collider other) => Triggers.Add("enter " + other.SceneObject.Name);

    public void OnVolumeLeft(Collider other) => Triggers.Add("exit " + other.SceneObject.Name);
}
