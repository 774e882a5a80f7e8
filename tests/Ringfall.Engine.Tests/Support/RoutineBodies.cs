/*
 * Supplies iterator bodies that advance only when the engine resumes them: one that yields without
 * end, and one that waits once and then makes a single call.
 */
using Ringfall.Engine.Routines;

namespace Ringfall.Engine.Tests.Support;

/// <summary>Small routine bodies the tests start.</summary>
internal static class RoutineBodies
{
    public static IEnumerator<Wait> Forever()
    {
        while (true)
        {
            yield return Wait.NextFrame;
        }
    }

    public static IEnumerator<Wait> After(Wait wait, Action then)
    {
        yield return wait;
        then();
    }
}
