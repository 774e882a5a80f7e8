using System.Text;

namespace Ringfall.Engine.UI;

/// <summary>Character rules of a single-line field; surrogate pairs are kept whole.</summary>
internal static class TextEditing
{
    public static string Sanitize(string value)
    {
        bool clean = true;
        foreach (char c in value)
        {
            if (char.IsControl(c))
            {
                clean = false;
                break;
            }
        }

        if (clean)
        {
            return value;
        }

        var builder = new StringBuilder(value.Length);
        foreach (char c in value)
        {
            if (!char.IsControl(c))
            {
                builder.Append(c);
            }
        }

        return builder.ToString();
    }

    /// <summary>The first <paramref name="max"/> characters, without cutting a surrogate pair in half.</summary>
    public static string Truncate(string value, int max)
    {
        if (max <= 0)
        {
            return "";
        }

        if (value.Length <= max)
        {
            return value;
        }

        int length = char.IsHighSurrogate(value[max - 1]) ? max - 1 : max;
        return value[..length];
    }

    /// <summary>The caret index one character left (direction &lt; 0) or right of <paramref name="index"/>.</summary>
    public static int Step(string value, int index, int direction)
    {
        if (direction < 0)
        {
            if (index <= 0)
            {
                return 0;
            }

            return index >= 2 && char.IsLowSurrogate(value[index - 1]) && char.IsHighSurrogate(value[index - 2]) ? index - 2 : index - 1;
        }

        if (index >= value.Length)
        {
            return value.Length;
        }

        return index + 1 < value.Length && char.IsHighSurrogate(value[index]) && char.IsLowSurrogate(value[index + 1]) ? index + 2 : index + 1;
    }
}
