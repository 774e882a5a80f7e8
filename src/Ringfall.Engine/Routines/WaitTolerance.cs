namespace Ringfall.Engine.Routines;

/// <summary>
/// Frame times are floats, so 0.1 s ten times is not quite 1 s. A wait this close to its end is over, so that it ends
/// on the frame a person counting frames would expect. A wait of infinite length, or one that is not a number,
/// is never over.
/// </summary>
internal static class WaitTolerance
{
    private const double Relative = 1e-6;

    public static bool IsOver(double remaining, double total) =>
        double.IsFinite(total) ? remaining <= Relative * Math.Max(1.0, total) : total < 0;
}
