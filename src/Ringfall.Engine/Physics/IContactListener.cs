namespace Ringfall.Engine.Physics;

/// <summary>Told when one of its object's colliders first touches a solid collider.</summary>
public interface IContactListener
{
    void OnContactMade(in Contact contact);
}
