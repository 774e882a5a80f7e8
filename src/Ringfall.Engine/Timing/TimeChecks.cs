using System.Globalization;

namespace Ringfall.Engine.Timing;

/// <summary>The check a time setting passes before the frame loop sees it, failing with the setting and the value named.</summary>
internal static class TimeChecks
{
    /// <summary>The value when it keeps the rule; otherwise an exception that says the rule and the value that broke it.</summary>
    public static float Require(float value, bool keepsRule, string setting, string rule) =>
        keepsRule ? value : throw new ArgumentOutOfRangeException(setting, value, string.Create(CultureInfo.InvariantCulture, $"{setting} must be {rule}; {value} is not."));
}
