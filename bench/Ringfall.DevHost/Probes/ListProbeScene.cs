using System.Globalization;
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;

namespace Ringfall.DevHost.Probes;

/// <summary>
/// A check scene for long lists (<c>--scene ListProbe</c>): a panel whose scroll region holds thirty rows, each
/// a button, laid out by a stack, with a turning spinner above it. Clicks and the list's offset go to the log as
/// "probe:" lines, so a test that drives the window from outside can see the wheel, drags and keys arrive.
/// </summary>
public static class ListProbeScene
{
    public const string Name = "ListProbe";
    public const int RowCount = 30;

    public static void Build(World world)
    {
        Canvas canvas = new SceneObject(world, "List Canvas").Add<Canvas>();
        var panel = new SceneObject("Panel", canvas.Transform);
        panel.Add<UiRect>().FillParent = true;
        UiImage backdrop = panel.Add<UiImage>();
        backdrop.Color = Rgba.FromHex("#1B1F2E");
        panel.Add<UiPanel>().Back = PanelBack.Swallow;

        var spinner = new SceneObject("Spinner", panel.Transform);
        UiRect spinnerRect = spinner.Add<UiRect>();
        spinnerRect.Size = new Vector2(160f, 160f);
        spinnerRect.Anchor = new Vector2(0.5f, 1f);
        spinnerRect.SetPosition(0f, -160f);
        UiImage arc = spinner.Add<UiImage>();
        arc.Color = Rgba.FromHex("#3A7BFF");
        arc.CornerRadius = 80f;
        arc.Fill = FillShape.Radial;
        arc.FillFraction = 0.3f;
        spinner.Add<ProbeSpinner>();

        var regionObject = new SceneObject("List", panel.Transform);
        UiRect regionRect = regionObject.Add<UiRect>();
        regionRect.Size = new Vector2(860f, 1200f);
        regionRect.SetPosition(0f, -120f);
        UiImage well = regionObject.Add<UiImage>();
        well.Color = Rgba.FromHex("#2A3048");
        well.CornerRadius = 24f;
        UiScrollRegion region = regionObject.Add<UiScrollRegion>();
        regionObject.Add<ProbeScrollReport>().Region = region;

        var content = new SceneObject("Rows", regionObject.Transform);
        content.Add<UiRect>();
        UiStack stack = content.Add<UiStack>();
        stack.ResizeToContent = true;
        stack.Spacing = 16f;
        stack.Padding = UiInsets.All(20f);
        for (int i = 0; i < RowCount; i++)
        {
            Row(content.Transform, i);
        }

        InputProbeScene.Probe("ready");
    }

    private static void Row(Transform parent, int index)
    {
        string label = "row " + index.ToString(CultureInfo.InvariantCulture);
        var row = new SceneObject(label, parent);
        row.Add<UiRect>().Size = new Vector2(800f, 120f);
        UiImage face = row.Add<UiImage>();
        face.Color = index % 2 == 0 ? Rgba.FromHex("#FFB020") : Rgba.FromHex("#4CD964");
        face.CornerRadius = 30f;
        UiButton button = row.Add<UiButton>();
        button.AddTapAction(() => InputProbeScene.Probe("click " + label));
        var text = new SceneObject("Text", row.Transform);
        text.Add<UiRect>().FillParent = true;
        UiText caption = text.Add<UiText>();
        caption.Text = "ROW " + index.ToString(CultureInfo.InvariantCulture);
        caption.FontSize = 60f;
        caption.Color = Rgba.FromHex("#1B1F2E");
    }

    /// <summary>Turns its widget clockwise on screen, one turn a second of game time.</summary>
    private sealed class ProbeSpinner : Component, IFrameTick
    {
        public void OnFrameTick() => Transform.RotateLocal(Vector3.UnitZ, -360f * World.Time.DeltaTime);
    }

    /// <summary>Logs the list's offset whenever it changes.</summary>
    private sealed class ProbeScrollReport : Component, ILateTick
    {
        private float reported;

        public UiScrollRegion? Region { get; set; }

        public void OnLateTick()
        {
            if (Region is { } region && region.Offset != reported)
            {
                reported = region.Offset;
                Log.Info(string.Create(CultureInfo.InvariantCulture, $"probe: offset {region.Offset:0}"));
            }
        }
    }
}
