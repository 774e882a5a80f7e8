namespace Ringfall.Engine.Objects;

/// <summary>
/// A list that may gain and lose members while it is being walked, without allocating in steady state.
/// Members added during a walk are first visited on the next walk; removed ones are skipped at once.
/// Each member's slot is kept beside it, so a removal costs the same however long the list is: the end of a level
/// takes hundreds of ticking components out at once.
/// </summary>
internal sealed class TickList<T> where T : class
{
    private readonly Dictionary<T, int> slots = new(64, ReferenceEqualityComparer.Instance);
    private T?[] items = new T?[64];
    private int count;
    private int holes;
    private int walking;

    public int Count => count - holes;

    public void Add(T item)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        slots[item] = count;
        items[count++] = item;
    }

    public void Remove(T item)
    {
        if (!slots.Remove(item, out int slot))
        {
            return;
        }

        items[slot] = null;
        holes++;

        // Holes are closed after the walk, or once they are half the list: never one copy per removal.
        if (holes * 2 > count)
        {
            Compact();
        }
    }

    public void ForEach(Action<T> action)
    {
        walking++;
        try
        {
            int end = count;
            for (int i = 0; i < end; i++)
            {
                T? item = items[i];
                if (item is not null)
                {
                    action(item);
                }
            }
        }
        finally
        {
            walking--;
            Compact();
        }
    }

    private void Compact()
    {
        if (walking > 0 || holes == 0)
        {
            return;
        }

        int write = 0;
        for (int read = 0; read < count; read++)
        {
            if (items[read] is { } item)
            {
                if (write != read)
                {
                    slots[item] = write;
                }

                items[write++] = item;
            }
        }

        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }
}
