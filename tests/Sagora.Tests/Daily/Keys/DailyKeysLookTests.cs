/*
 * Measures and draws what DailyKeysBuilder lays out. The layout tests compare the canvas
 * rectangles of blanks and keys, the letter test passes a whole alphabet through one set of keys,
 * and the last test plays a part-filled answer, checks a pixel and writes pictures to the looks
 * folder. The language is set before Lay, because the direction of the rows depends on it.
 */
using System.Numerics;
using Sagora.Daily;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Tests.Core;
using SkiaSharp;

namespace Sagora.Tests.Daily.Keys;

/// <summary>The keys and blanks as a player sees them: on the canvas, apart, mirrored in Arabic, every letter of every alphabet drawn.</summary>
[Collection(GameStateCollection.Name)]
public sealed class DailyKeysLookTests : DailyKeysTest
{
    private static readonly string Looks = Path.Combine(AppContext.BaseDirectory, "looks");

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(8)]
    public void Every_answer_length_gets_its_blanks_in_one_centred_row_above_two_rows_of_five_keys(int length)
    {
        // Only the length matters for the geometry, so the answer is one letter repeated.
        Lay(new string('A', length), "ABCDEFGHIJ", wired: false);
        Host.Tree.UpdateLayout();

        var blanks = Values.Select(v => v.rt.CanvasBounds).ToList();
        var keys = Keys.Select(k => k.rt.CanvasBounds).ToList();
        AssertApartAndOnCanvas(blanks);
        AssertApartAndOnCanvas(keys);
        Assert.All(blanks, b => Assert.Equal(blanks[0].MidY, b.MidY, 0.5f));
        Assert.True(blanks[0].Width >= 100, $"blanks of {blanks[0].Width} are too small to read");
        // The canvas is 1080 wide, so a centred row has the middle between its outer edges at 540.
        Assert.Equal(540f, (blanks[0].Left + blanks[^1].Right) / 2, 0.5f);
        Assert.True(blanks.Max(b => b.Bottom) < keys.Min(k => k.Top), "the blanks stand above the keyboard");

        // Rounding to whole units makes the keys of one row share a height, which leaves two
        // distinct values for two rows.
        Assert.Equal(2, keys.Select(k => MathF.Round(k.MidY)).Distinct().Count());
        Assert.True(keys[0].MidY < keys[5].MidY && keys[0].MidX < keys[4].MidX, "the first row is on top and reads left to right");
    }

    [Fact]
    public void In_Arabic_the_word_and_the_keyboard_start_on_the_right()
    {
        LanguageService.Instance.CurrentLanguage = (int)LanguageType.AR;
        Lay("باريس", "سرپبايتقيم", wired: false);
        Host.Tree.UpdateLayout();

        // Mirrored, the first blank lies furthest right. The keyboard is checked per row, as keys
        // 0 to 4 form the upper row and keys 5 to 9 the lower.
        Assert.True(Values[0].rt.CanvasBounds.MidX > Values[^1].rt.CanvasBounds.MidX);
        Assert.True(Keys[0].rt.CanvasBounds.MidX > Keys[4].rt.CanvasBounds.MidX);
        Assert.True(Keys[5].rt.CanvasBounds.MidX > Keys[9].rt.CanvasBounds.MidX);
    }

    [Theory]
    [MemberData(nameof(TextFit.OwnLanguages), MemberType = typeof(TextFit))]
    public void Every_letter_of_the_language_fits_its_key_and_blank_and_has_a_glyph(LanguageType language)
    {
        LanguageService.Instance.CurrentLanguage = (int)language;
        var letters = CharacterStore.GetLanguageChar().Concat(CharacterStore.Number).Distinct().ToList();
        // The letters laid here are placeholders for size; the loop below replaces them through
        // Init.
        Lay("ABCDEFGH", "ABCDEFGHIJ", wired: false);
        var item = DailyKeysBuilder.BuildKeyItem(Screen, 110);

        for (int start = 0; start < letters.Count; start += Keys.Count)
        {
            for (int i = 0; i < Keys.Count; i++)
            {
                // The modulo fills up the last batch from the start of the list: with 36 letters,
                // the batch from 30 takes 30 to 35 and then 0 to 3.
                char c = letters[(start + i) % letters.Count];
                Keys[i].Init(c);
                // Eight blanks stand above ten keys, so the index is checked before a blank is
                // filled.
                if (i < Values.Count)
                {
                    Values[i].FillImmediately(Keys[i]);
                }
            }

            item.Init(letters[start]);
            TextFit.AssertEveryTextFits(Host.Tree, Screen, $"{language} letters from {letters[start]}");
        }
    }

    [Theory]
    [InlineData(LanguageType.EN, "SPRING", "GNIRPSXEAT")]
    [InlineData(LanguageType.DE, "BRÜCKE", "CKÜBREÄÖXT")]
    [InlineData(LanguageType.AR, "القاهر", "رهاقلاسمين")]
    public void Ten_keys_and_a_six_letter_answer_part_filled_draw_in_the_game_look(LanguageType language, string answer, string keyboard)
    {
        LanguageService.Instance.CurrentLanguage = (int)language;
        // Added before the keys are laid, so that they are drawn over it.
        Screen.AddChild(new Image("Night")
        {
            Color = SKColors.White,
            Gradient = GradientKind.Vertical,
            GradientStart = GameLook.BackgroundTop,
            GradientEnd = GameLook.BackgroundBottom,
        }).Stretch();
        Lay(answer, keyboard);

        // the first letter placed, the second revealed by a hint, the third placed, a useless key gone
        Host.Tap(Keys[keyboard.IndexOf(answer[0], StringComparison.Ordinal)].rt);
        var revealed = Keys.First(k => k.IsOnKeyboard && k.key == answer[1]);
        Values[1].Hint(revealed);
        revealed.Hint();
        // The hint already holds the second blank, so the first empty one for this letter is the
        // third.
        Host.Tap(Keys.First(k => k.IsOnKeyboard && k.key == answer[2]).rt);
        Keys.First(k => k.IsOnKeyboard && !answer.Contains(k.key, StringComparison.Ordinal)).Remove();
        Host.StepSeconds(0.3);
        Assert.Equal(answer[..3] + "___", Shown());
        Assert.True(Values[3].cursor.Active);

        Host.RenderToPng(Path.Combine(Looks, $"daily-keys-{language}.png".ToLowerInvariant()));
        using var frame = Host.Render();
        var centre = Values[1].rt.CanvasBounds;
        // Taken 52 units left of the centre, to hit the face of the blank beside its letter and
        // not the letter itself.
        var face = frame.GetPixel((int)centre.MidX - 52, (int)centre.MidY);
        Assert.True(face.Green > 130 && face.Red < 90, $"the revealed blank draws {face}, not green");
        TextFit.AssertEveryTextFits(Host.Tree, Screen, $"{language} keys");

        // the rest filled with whatever is left, and judged wrong: the revealed blank keeps its look
        while (Values.Any(v => v.kd == null))
        {
            // Six keys are left for three blanks, so First cannot run out. Keys go in keyboard
            // order: SPRING ends up as SPRGNI.
            Host.Tap(Keys.First(k => k.IsOnKeyboard).rt);
        }

        // The verdict goes to the revealed blank too, which has to ignore it. One second outlasts
        // the half-second flash.
        Values.ForEach(v => v.SetWrong());
        Host.StepSeconds(1);
        Host.RenderToPng(Path.Combine(Looks, $"daily-keys-wrong-{language}.png".ToLowerInvariant()));
        Assert.Equal(DailyTileLook.FaceRight, Values[1].FaceLook);
        Assert.All(Values.Where(v => !v.hint), v => Assert.Equal(DailyTileLook.FaceWrong, v.FaceLook));
    }

    private static void AssertApartAndOnCanvas(List<SKRect> rects)
    {
        var canvas = new SKRect(0, 0, 1080, 1920);
        for (int i = 0; i < rects.Count; i++)
        {
            Assert.True(canvas.Contains(rects[i]), $"{rects[i]} leaves the canvas");
            // Starting at i + 1 compares each pair once, 45 pairs for ten keys. Rectangles that
            // only touch at an edge do not count as overlapping.
            for (int j = i + 1; j < rects.Count; j++)
            {
                Assert.False(rects[i].IntersectsWith(rects[j]), $"{rects[i]} overlaps {rects[j]}");
            }
        }
    }
}
