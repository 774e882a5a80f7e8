using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Ringfall.Desktop.Tests.Input;
using Ringfall.Desktop.Tests.Rendering;

namespace Ringfall.Desktop.Tests.Host;

/// <summary>
/// The screens as a player uses them, in the real window from a prepared save: the exchange (a redeem, a user
/// name typed and accepted with Enter), the skin shop (a purchase that puts the new ball in play), and after a
/// replay the daily sign-in that is due. The save is read from disk after each save point, and a separate launch
/// reads the folder at the end.
/// </summary>
public sealed class ScreensPlaythroughTests : IDisposable
{
    // Canvas points (from the centre, y up) of the widgets the player presses.
    private static readonly (float X, float Y) SkinButton = (416f, 170f);
    private static readonly (float X, float Y) ExchangeButton = (416f, -40f);
    private static readonly (float X, float Y) FirstRedeem = (338f, 294f);
    private static readonly (float X, float Y) NameField = (-140f, -580f);
    private static readonly (float X, float Y) ExchangeClose = (396f, 636f);
    private static readonly (float X, float Y) SecondSkin = (-108f, 408f);
    private static readonly (float X, float Y) Buy = (190f, -290f);
    private static readonly (float X, float Y) PlayArea = (0f, -240f);
    private static readonly (float X, float Y) Replay = (0f, -450f);
    private static readonly (float X, float Y) SecondDay = (-110f, 160f);

    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "ringfall-screens-" + Guid.NewGuid().ToString("N"));

    [NeedsXdotoolFact]
    public void Exchange_shop_and_sign_in_change_the_save_the_way_the_player_sees()
    {
        Directory.CreateDirectory(dataDir);
        DateTime twoDaysBack = DateTime.Now.AddDays(-2);
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), PreparedSave(twoDaysBack));

        using (PlayerWindow game = PlayerWindow.Open(dataDir))
        {
            game.Click(ExchangeButton.X, ExchangeButton.Y);
            game.Click(FirstRedeem.X, FirstRedeem.Y);
            IReadOnlyDictionary<string, string> afterRedeem = game.CommittedWhen(save => save["STR_COINS"] != "600");
            Assert.Equal(("500", "3"), (afterRedeem["STR_COINS"], afterRedeem["STR_RBX"]));

            game.Click(NameField.X, NameField.Y);
            game.Type("Ace_7");
            game.Key("Return");
            Assert.False(game.Committed().ContainsKey("STR_USERNAME"), "the name was saved before its check ended");
            Assert.Equal("Ace_7", game.CommittedWhen(save => save.ContainsKey("STR_USERNAME")).GetValueOrDefault("STR_USERNAME"));
            game.Click(ExchangeClose.X, ExchangeClose.Y);

            game.Click(SkinButton.X, SkinButton.Y);
            game.Click(SecondSkin.X, SecondSkin.Y);
            game.Click(Buy.X, Buy.Y);
            IReadOnlyDictionary<string, string> afterBuy = game.CommittedWhen(save => save.ContainsKey("STR_LOCKED1"));
            Assert.Equal(("1", "false", "1"), (afterBuy["STR_RBX"], afterBuy["STR_LOCKED1"], afterBuy["CURRENT_CAR"]));
            Assert.Contains("EventRecord:  buySkin     1", game.Log(), StringComparison.Ordinal);
            using (var picture = new Picture(game.Screenshot()))
            {
                int lime = BallPixels(picture);
                Assert.True(lime > 250, $"the new ball is not in the picture ({lime} lime pixels)");
            }

            Assert.Equal(0, game.Quit());
            Assert.Empty(Directory.GetFileSystemEntries(game.StartFolder)); // F12 pictures go to the data folder only
        }

        using (PlayerWindow game = PlayerWindow.Open(dataDir))
        {
            game.Click(PlayArea.X, PlayArea.Y);
            var clock = Stopwatch.StartNew();
            // Turning the tower all the time brings the ball down on spikes soon; then Replay.
            while (!game.Log().Contains("EventRecord:  replay", StringComparison.Ordinal))
            {
                Assert.True(clock.Elapsed < TimeSpan.FromMinutes(2), "the ball did not die, or Replay did not answer"); // slow frames on a busy machine
                game.Hold("Right", TimeSpan.FromSeconds(1.2));
                game.Click(Replay.X, Replay.Y);
            }

            // A picture asked for after the replay is drawn by the new scene, where the sign-in due opened at once.
            File.Delete(game.Screenshot());
            game.Click(SecondDay.X, SecondDay.Y);
            Assert.Equal(0, game.Quit());
        }

        IReadOnlyDictionary<string, string> saved = SavedGame.Read(dataDir);
        Assert.Equal(("1", "Ace_7", "1", "0,1", "2"), (saved["rbx"], saved["username"], saved["car"], saved["owned"], saved["signnum"]));
        Assert.True(int.Parse(saved["coins"], CultureInfo.InvariantCulture) >= 1000, $"coins {saved["coins"]}: the second day's 500 were not paid");
    }

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>600 coins, 2 RBX, level 41 (spiky, so a death comes quickly), day 1 of the sign-in collected two days ago.</summary>
    private static string PreparedSave(DateTime lastSign)
    {
        static string Int(string key, int value) => $"\"{key}\": {{\"type\": \"int\", \"value\": {value.ToString(CultureInfo.InvariantCulture)}}}";
        string[] members =
        [
            Int("STR_COINS", 600), Int("STR_RBX", 2), Int("CURRENT_LEVEL", 40), Int("SIGNNUM", 1),
            Int("Year_STR", lastSign.Year), Int("Month_STR", lastSign.Month), Int("Day_STR", lastSign.Day),
            Int("Hour_STR", lastSign.Hour), Int("Minute_STR", lastSign.Minute), Int("Second_STR", lastSign.Second),
        ];
        return "{" + string.Join(", ", members) + "}";
    }

    /// <summary>Bright green pixels (the second skin's lime) around where the ball bounces; the first skin's ball is red.</summary>
    private static int BallPixels(Picture picture)
    {
        int count = 0;
        for (int y = (int)(picture.Height * 0.28f); y < picture.Height * 0.6f; y++)
        {
            for (int x = (int)(picture.Width * 0.35f); x < picture.Width * 0.65f; x++)
            {
                Color c = picture.At((x + 0.5f) / picture.Width, (y + 0.5f) / picture.Height);
                if (c.G > c.R + 40 && c.G > c.B + 60 && c.G > 150)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
