using Ringfall.Desktop.UI;

namespace Ringfall.Desktop.Tests.UI;

/// <summary>
/// The sweep of a radial fill walks the outline from straight up, clockwise. At some sizes rounding puts the
/// outline's points at the top a hair left of the centre, where the raw angle reads as almost a full turn; the
/// sweep must still see them at the start (or the end) of the walk, or the fill collapses to a sliver.
/// </summary>
public sealed class RadialSweepTests
{
    // Circle sizes in pixels: the restart icon's arc (64 canvas units) at 450x800, 600x1000, fullscreen
    // 1280x1024 (a 576x1024 picture) and the reference 1080x1920, and a few odd sizes besides.
    public static TheoryData<float, float, float> Shapes => new()
    {
        { 203.3f, 80.1f, 64f * 800f / 1920f },
        { 271.7f, 97.2f, 64f * 1000f / 1920f },
        { 356.1f, 51.3f, 64f * 1024f / 1920f },
        { 232f, 100f, 64f },
        { 10.37f, 3.91f, 17.3f },
        { 0.3f, 0.7f, 123.45f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_walk_is_in_order_from_the_top_and_a_partial_fill_covers_its_share_of_the_circle(float x, float y, float size)
    {
        var outline = new RoundedOutline();
        outline.Build(x, y, size, size, size * 0.5f);

        float previous = 0f;
        for (int i = 0; i < outline.Count; i++)
        {
            float turn = outline.SweepTurn(i);
            Assert.InRange(turn, previous - 1e-5f, 1f); // corners meet at one point, give or take rounding
            previous = turn;
        }

        Assert.Equal(0f, outline.SweepTurn(0));
        Assert.Equal(1f, outline.SweepTurn(outline.Count - 1));
        foreach (float amount in new[] { 0.25f, 0.5f, 0.8f })
        {
            int last = outline.LastWholePointOf(amount);
            Assert.InRange(outline.SweepTurn(last), amount - 0.08f, amount);
        }
    }
}
