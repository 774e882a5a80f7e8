using System.CommandLine.Parsing;
using System.Globalization;
using Ringfall.Desktop.Rendering;

namespace Ringfall.Desktop.Host;

/// <summary>
/// Reads option values the parser cannot read alone. A bad value is one plain sentence naming the option, never the
/// parser's own text with a type name in it.
/// </summary>
internal static class OptionValues
{
    /// <summary>The text given to the option, or "" when none was.</summary>
    public static string Text(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[0].Value : "";

    /// <summary>A whole number from <paramref name="least"/> up to the largest 32-bit value.</summary>
    public static int? Whole(ArgumentResult result, string option, int least)
    {
        string text = Text(result);
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= least)
        {
            return value;
        }

        string range = least == int.MinValue
            ? "a whole number"
            : $"a whole number from {least.ToString(CultureInfo.InvariantCulture)} to {int.MaxValue.ToString(CultureInfo.InvariantCulture)}";
        result.AddError($"{option} needs {range} (got '{text}').");
        return null;
    }

    public static EdgeSmoothing Smoothing(ArgumentResult result)
    {
        string text = Text(result);
        if (Enum.TryParse(text, ignoreCase: true, out EdgeSmoothing kind) && Enum.IsDefined(kind) && !char.IsDigit(text.FirstOrDefault()))
        {
            return kind;
        }

        result.AddError($"--smoothing needs pass, multisample, supersample or off (got '{text}').");
        return EdgeSmoothing.Pass;
    }

    public static WindowSize Window(ArgumentResult result)
    {
        string text = Text(result);
        if (WindowSize.TryParse(text, out WindowSize size))
        {
            return size;
        }

        result.AddError($"--window needs a size such as 540x960 (got '{text}').");
        return WindowSize.Default;
    }
}
