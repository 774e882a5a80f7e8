namespace Ringfall.Engine.Objects;

/// <summary>
/// Every scene object of a world in creation order. A removal leaves a hole that readers skip, and the holes are
/// closed in one pass once they are half the list, so destroying a whole level is linear, not quadratic.
/// </summary>
internal sealed class SceneObjectRegistry
{
    private SceneObject?[] items = new SceneObject?[256];
    private int count;
    private int holes;

    /// <summary>Slots, holes included: index up to this and skip nulls.</summary>
    public int Count => count;

    public SceneObject? this[int index] => items[index];

    public void Add(SceneObject sceneObject)
    {
        if (count == items.Length)
        {
            if (holes > 0)
            {
                Compact();
            }
            else
            {
                Array.Resize(ref items, items.Length * 2);
            }
        }

        sceneObject.RegistrySlot = count;
        items[count++] = sceneObject;
    }

    public void Remove(SceneObject sceneObject)
    {
        int slot = sceneObject.RegistrySlot;
        if (slot < 0 || slot >= count || !ReferenceEquals(items[slot], sceneObject))
        {
            return;
        }

        items[slot] = null;
        sceneObject.RegistrySlot = -1;
        holes++;
        if (holes * 2 > count)
        {
            Compact();
        }
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            if (items[read] is { } item)
            {
                item.RegistrySlot = write;
                items[write++] = item;
            }
        }

        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }
}
