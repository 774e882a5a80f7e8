using Ringfall.Desktop.Rendering;

namespace Ringfall.Desktop.Tests.Rendering;

public sealed class DrawQueueTests
{
    [Fact]
    public void Solids_sort_nearest_first_and_keep_scene_order_at_equal_depth()
    {
        // Two pieces at one depth (the halves of a ring, say) must not swap from frame to frame, or surfaces that
        // touch would flicker; a refilled queue starts its scene order again.
        var queue = new DrawQueue();
        for (int round = 0; round < 2; round++)
        {
            queue.Clear();
            foreach (float depth in new[] { 5f, 2f, 9f, 2f, 2f, 1f })
            {
                queue.Add().Depth = depth;
            }

            queue.SortFrontToBack();

            var sorted = new List<(float, int)>();
            for (int i = 0; i < queue.Count; i++)
            {
                sorted.Add((queue[i].Depth, queue[i].Order));
            }

            Assert.Equal([(1f, 5), (2f, 1), (2f, 3), (2f, 4), (5f, 0), (9f, 2)], sorted);
        }
    }
}
