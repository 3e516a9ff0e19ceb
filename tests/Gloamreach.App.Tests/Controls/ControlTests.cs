/*
 * Tests the building blocks below the screens: easing curves, rich text, canvas choice, taps and
 * drags, and above all how pictures are decoded, scaled and drawn. The picture tests make small
 * images in memory, draw them into an off-screen target and read pixels back, using fake clocks so
 * that a delay passes only when a test advances it. Work queued for the UI thread runs when a test
 * calls RunJobs, which lets a test place an event, such as closing the picture, exactly between
 * two steps.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using Avalonia.Platform;
using Avalonia.Threading;
using Gloamreach.App.Controls;
using Gloamreach.App.Shell;
using Gloamreach.Storage;
using Microsoft.Extensions.Time.Testing;

namespace Gloamreach.App.Tests.Controls;

public class ControlTests
{
    // Worked out by hand from the standard equations, for a change from 10 by 100 over 2.
    [Theory]
    [InlineData(EaseEquation.Cubic, EaseType.EaseInOut, 0.5, 16.25)]
    [InlineData(EaseEquation.Cubic, EaseType.EaseInOut, 2, 110)]
    [InlineData(EaseEquation.Back, EaseType.EaseIn, 1, 1.23025)]
    [InlineData(EaseEquation.Bounce, EaseType.EaseOut, 1, 86.5625)]
    [InlineData(EaseEquation.Expo, EaseType.EaseIn, 2, 109.9)]
    [InlineData(EaseEquation.Expo, EaseType.EaseOut, 1, 106.875)]
    [InlineData(EaseEquation.Elastic, EaseType.EaseOut, 1, 111.5625)]
    [InlineData(EaseEquation.Elastic, EaseType.EaseInOut, 1, 60)]
    [InlineData((EaseEquation)12, EaseType.EaseOut, 1, 39.28932)]
    public void The_easing_curves_are_the_standard_ones(EaseEquation equation, EaseType type, double time, double expected) =>
        Assert.Equal(expected, Ease.GetDelegate(equation, type)(time, 10, 100, 2), precision: 4);

    [Fact]
    public void Known_tags_style_the_text_and_any_other_is_shown_as_written()
    {
        // The tag writes its alpha last, as in #4D240080, while FromArgb takes it first.
        var brown = Color.FromArgb(0x80, 0x4D, 0x24, 0);

        // The second closing b has nothing to close and is dropped. Quotes around a sprite's name
        // are optional, and a colour set on a sprite ends with that sprite. The unknown sprite and
        // the i tag come out letter for letter, and a lone "<" is plain text.
        Assert.Equal(
            [
                new RichSpan("a", IconKind.None, null, IsBold: true, IsStruck: false),
                new RichSpan("", IconKind.Vorns, Colors.Red, IsBold: true, IsStruck: true),
                new RichSpan("", IconKind.View, brown, IsBold: false, IsStruck: false),
                new RichSpan("<sprite name=Nope>", IconKind.None, null, IsBold: false, IsStruck: false),
                new RichSpan("<i>1 < 2", IconKind.None, null, IsBold: false, IsStruck: false),
            ],
            RichTextParser.Parse(
                "<b>a<s><color=#FF0000><sprite name=Vorns></color></s></b></b><sprite name=\"View\" color=#4D240080><sprite name=Nope><i>1 < 2"));
    }

    /// <summary>
    /// The taller canvas belongs to a narrow band of shapes: 0.4618 gets it, but the slightly
    /// narrower 0.46 is back at 1920.
    /// </summary>
    [Theory]
    [InlineData(0.75, 1920)]
    [InlineData(0.562, 1920)]
    [InlineData(0.4618, 2436)]
    [InlineData(0.46, 1920)]
    public void The_window_s_shape_chooses_the_canvas(double aspect, double height) => Assert.Equal(height, CanvasSize.For(aspect).Height);

    [AvaloniaFact]
    public async Task A_double_tap_replaces_both_taps_and_makes_a_slide_jump_to_its_end()
    {
        using var app = await AppDriver.StartAsync();
        var (progress, events) = (0.0, "");
        app.Window.Animator.Start(5, share => progress = share);

        app.Window.Taps.Tap(() => events += "tap 1", () => events += "double 1");
        app.Wait(0.2);
        // 0.2 of 5 seconds is a share of 0.04, so the slide has barely begun.
        Assert.InRange(progress, 0.01, 0.1);
        app.Window.Taps.Tap(() => events += "tap 2", () => events += "double 2");
        // The second tap ends the running slide at once, with no time passing.
        Assert.Equal(1, progress);

        // Long enough for a single tap that was held back to fire, so its absence below shows that
        // it was cancelled.
        app.Wait(1);
        Assert.Equal("double 2", events);
    }

    [AvaloniaFact]
    public async Task A_long_list_scrolls_by_drag_without_tapping_and_a_shaky_click_is_still_a_tap()
    {
        // Enough crews to reach well past the window, so that there is something to scroll.
        using var app = await AppDriver.StartAsync(new AppSetup
        {
            UserData = (data, _) => data.Crews =
                [.. Enumerable.Range(1, 200).Select(n => Make.Crew(null).With(crew => crew.Name = $"Crew {n}"))],
        });
        app.Click("CREWS");
        Assert.DoesNotContain("Crew 12", app.Texts);

        app.Drag("Crew 7", right: 0, down: -1100);
        Assert.Contains("Crew 12", app.Texts);
        // The drag began on a crew, and a tap there would have opened the window with Rename.
        Assert.DoesNotContain("Rename", app.Texts);

        // Six units each way is within what a shaky hand may move, so this still counts as a tap.
        app.Drag("Crew 10", right: 6, down: 6);
        Assert.Contains("Rename", app.Texts);
    }

    [AvaloniaFact]
    public async Task Holding_the_back_key_goes_back_once()
    {
        using var app = await AppDriver.StartAsync();
        app.Click("CREWS");

        // Key presses with no release between them are what a held key sends. The first goes back
        // to the start screen, and the other two must not go on to close the window.
        for (var repeat = 0; repeat < 3; repeat++)
        {
            app.Window.KeyPressQwerty(PhysicalKey.Escape, default);
            app.Settle();
        }

        Assert.IsType<StartScreen>(app.Top);
        Assert.True(app.Window.IsVisible);
    }

    [AvaloniaFact]
    public async Task A_resize_draws_the_picture_from_memory_and_decodes_it_once_off_the_ui_thread_when_the_size_has_settled()
    {
        var time = new FakeTimeProvider();
        var decodes = new List<bool>();
        using var picture = ScaledPicture.From(
            () =>
            {
                // Notes for each decode whether it ran on the UI thread. The first gives red and
                // later ones blue, so the colour drawn tells which decode it came from.
                decodes.Add(Dispatcher.UIThread.CheckAccess());
                return Filled(decodes.Count == 1 ? Colors.Red : Colors.Blue);
            },
            time)!;
        var control = new Border();
        Assert.Equal([Colors.Red, Colors.Red], [Drawn(picture, control), Drawn(picture, control)]);

        // Each step of the resize stretches the copy that is in memory.
        foreach (var scale in new[] { 0.9, 0.7, 0.5 })
        {
            control.SetValue(ScaledPicture.PixelsPerUnitProperty, scale);
            Assert.Equal(Colors.Red, Drawn(picture, control));
            // Each step is shorter than the settling delay and starts it afresh, so 0.3 seconds
            // pass in all without a decode.
            time.Advance(TimeSpan.FromSeconds(0.1));
            Dispatcher.UIThread.RunJobs();
        }

        Assert.Single(decodes);
        time.Advance(TimeSpan.FromSeconds(0.2));
        // Measured in real time, since the decode runs on a real thread that the fake clock does
        // not drive. The limit keeps a decode that never arrives from hanging the test.
        var waited = Stopwatch.StartNew();
        while (Drawn(picture, control) != Colors.Blue && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            Dispatcher.UIThread.RunJobs();
            await Task.Delay(5);
        }

        // Exactly two decodes: the first where it was drawn, the second off the UI thread.
        Assert.Equal([true, false], decodes);
        Assert.Equal(Colors.Blue, Drawn(picture, control));
    }

    [AvaloniaFact]
    public void A_picture_closed_while_its_new_size_is_on_the_way_does_not_fail()
    {
        // The system's timers, unlike the fake ones, refuse to be changed once disposed.
        var time = new StrictTimers();
        var picture = ScaledPicture.Of(PngOf(Colors.Red), time)!;
        var control = new Border();
        Drawn(picture, control);
        // The new scale and the draw after it start the settling delay, which the advance below
        // then ends.
        control.SetValue(ScaledPicture.PixelsPerUnitProperty, 0.5);
        Drawn(picture, control);

        // The size has settled and the making is queued when the screen closes.
        time.Advance(TimeSpan.FromSeconds(0.2));
        picture.Dispose();
        // The queued work runs only now, after the picture is disposed, and must do nothing
        // instead of touching the disposed timer.
        Assert.Null(Record.Exception(() => Dispatcher.UIThread.RunJobs()));
    }

    [AvaloniaFact]
    public void Sprites_are_read_before_they_are_drawn_and_an_unreadable_one_shows_nothing_and_is_logged_once()
    {
        using var folder = new TempFolder();
        var seals = Directory.CreateDirectory(Path.Combine(folder.Path, ResourceUtility.FactionSymbolPath)).FullName;
        var (good, bad) = (FactionExtension.All[0], FactionExtension.All[1]);
        File.WriteAllBytes(Path.Combine(seals, good.ToFactionImageName() + ".png"), PngOf(Colors.Red));
        // Four bytes that no decoder accepts, unlike the header picture of the good faction, which
        // has no file at all.
        File.WriteAllBytes(Path.Combine(seals, bad.ToFactionImageName() + ".png"), [1, 2, 3, 4]);
        var warnings = new List<string>();
        // The files are read here, before the folder is deleted.
        var sprites = new Sprites(new ShippedResources(folder.Path), new FakeTimeProvider(), warnings.Add);

        // Drawing reads no file: these are gone by then.
        Directory.Delete(seals, recursive: true);
        Assert.Equal(Colors.Red, Drawn(sprites.Of(good, FactionSpriteKind.Seal)!, new Border()));
        // The bad seal is asked for twice, so that a warning repeated at each request would be
        // caught by the count below.
        Assert.Equal([null, null, null], [sprites.Of(bad, FactionSpriteKind.Seal), sprites.Of(bad, FactionSpriteKind.Seal), sprites.Of(good, FactionSpriteKind.Header)]);

        // A picture that does not decode and one that is not there at all are each logged once; the sound one not at all.
        var named = (string name) => warnings.Count(warning => warning.Contains(name, StringComparison.Ordinal));
        Assert.Equal([1, 1, 0], [named(bad.ToFactionImageName()), named(good.ToFactionHeaderImageName()), named(good.ToFactionImageName())]);
    }

    /// <summary>A picture read from a file, as a shipped one is.</summary>
    private static Bitmap Filled(Color color) => new(new MemoryStream(PngOf(color)));

    /// <summary>
    /// An 8 by 8 square of one colour, encoded as PNG.
    /// </summary>
    private static byte[] PngOf(Color color)
    {
        using var bitmap = new WriteableBitmap(new PixelSize(8, 8), new Vector(96, 96), PixelFormat.Bgra8888, AlphaFormat.Opaque);
        // Unlocks the pixels before the bitmap is saved.
        using (var pixels = bitmap.Lock())
        {
            // ToUInt32 gives 0xAARRGGBB, whose bytes in little-endian memory are B, G, R, A, as
            // the bitmap expects. Red, 0xFFFF0000, is stored as 00 00 FF FF.
            var row = Enumerable.Repeat((int)color.ToUInt32(), 8).ToArray();
            for (var y = 0; y < 8; y++)
            {
                Marshal.Copy(row, 0, pixels.Address + (y * pixels.RowBytes), 8);
            }
        }

        using var file = new MemoryStream();
        bitmap.Save(file, new PngBitmapEncoderOptions());
        return file.ToArray();
    }

    /// <summary>
    /// Draws the picture at the scale set on the control and returns one pixel from the middle,
    /// which is enough for pictures of a single colour.
    /// </summary>
    private static Color Drawn(ScaledPicture picture, Control control)
    {
        using var target = new RenderTargetBitmap(new PixelSize(8, 8));
        // The drawing is complete only once the context is disposed, so this has to end before the
        // copy.
        using (var context = target.CreateDrawingContext())
        {
            picture.Draw(control, context, new Rect(0, 0, 8, 8), Stretch.Fill);
        }

        using var copy = new WriteableBitmap(target.PixelSize, target.Dpi, PixelFormat.Bgra8888, AlphaFormat.Premul);
        using var pixels = copy.Lock();
        target.CopyPixels(new PixelRect(target.PixelSize), pixels.Address, pixels.RowBytes * 8, pixels.RowBytes);
        // Row 4, and 16 bytes or 4 pixels into it: the pixel at (4, 4).
        return Color.FromUInt32((uint)Marshal.ReadInt32(pixels.Address + (pixels.RowBytes * 4) + 16));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(SkiaSharp.SKEncodedImageFormat.Jpeg, false)]
    [InlineData(SkiaSharp.SKEncodedImageFormat.Png, true)]
    public void Only_an_opaque_picture_hides_what_lies_under_it(SkiaSharp.SKEncodedImageFormat? format, bool showsThrough)
    {
        // A see-through PNG, a JPEG, which is always opaque, or bytes that are no picture.
        using var bitmap = new SkiaSharp.SKBitmap(new SkiaSharp.SKImageInfo(4, 4, SkiaSharp.SKColorType.Bgra8888, SkiaSharp.SKAlphaType.Premul));
        bitmap.Erase(new SkiaSharp.SKColor(200, 40, 40, 128));
        var bytes = format is { } kind ? bitmap.Encode(kind, 90).ToArray() : [1, 2, 3, 4];

        // Bytes that cannot be decoded count as see-through, and so does null below, because
        // neither gives a picture that could hide anything.
        Assert.Equal(showsThrough, Picture.ShowsThrough.Convert(bytes, typeof(bool), null, CultureInfo.InvariantCulture));
        Assert.Equal(true, Picture.ShowsThrough.Convert(null, typeof(bool), null, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Half and a quarter of 1080 by 560, and 600 by 311, which is no whole fraction and so takes
    /// uneven steps.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(540, 280, AlphaFormat.Opaque)]
    [InlineData(270, 140, AlphaFormat.Premul)]
    [InlineData(600, 311, AlphaFormat.Opaque)]
    public void A_picture_is_scaled_to_the_same_pixels_as_the_toolkit_s_smooth_scaling(int width, int height, AlphaFormat alpha)
    {
        var noise = new byte[1080 * 560 * 4];
        // The fixed seed gives the same noise on each run, so a failure can be repeated.
        new Random(7).NextBytes(noise);
        // Makes each pixel opaque, so that the same bytes are valid both as opaque and as
        // premultiplied.
        for (var pixel = 3; pixel < noise.Length; pixel += 4)
        {
            noise[pixel] = 255;
        }

        using var source = BitmapOf(noise, new PixelSize(1080, 560), alpha);
        var size = new PixelSize(width, height);
        using var smooth = source.CreateScaledBitmap(size, BitmapInterpolationMode.MediumQuality);
        using var scaled = ScaledPicture.Scale(source, size);

        Assert.Equal(PixelsOf(smooth), PixelsOf(scaled));
    }

    [AvaloniaTheory]
    [InlineData(SkiaSharp.SKEncodedImageFormat.Jpeg, 540, 280)]
    [InlineData(SkiaSharp.SKEncodedImageFormat.Png, 270, 140)]
    [InlineData(SkiaSharp.SKEncodedImageFormat.Jpeg, 450, 233)]
    [InlineData(SkiaSharp.SKEncodedImageFormat.Png, 600, 311)]
    public async Task A_picture_made_ahead_on_another_thread_draws_the_pixels_of_one_made_where_it_is_drawn(
        SkiaSharp.SKEncodedImageFormat format, int width, int height)
    {
        // Noise, and in a PNG see-through in places.
        using var noise = new SkiaSharp.SKBitmap(new SkiaSharp.SKImageInfo(1080, 560, SkiaSharp.SKColorType.Bgra8888, SkiaSharp.SKAlphaType.Premul));
        var random = new Random(7);
        for (var y = 0; y < noise.Height; y++)
        {
            for (var x = 0; x < noise.Width; x++)
            {
                // The left half is opaque and the right half has random alpha, which PNG keeps and
                // JPEG drops.
                var alpha = (byte)(x < 540 ? 255 : random.Next(256));
                noise.SetPixel(x, y, new SkiaSharp.SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), alpha));
            }
        }

        var bytes = noise.Encode(format, 90).ToArray();
        var (area, time) = (new Size(width, height), new FakeTimeProvider());
        // Task.Run moves the decoding and scaling off the UI thread, which is the point of the
        // comparison.
        using var ahead = await Task.Run(() => ScaledPicture.For(bytes, area, Stretch.UniformToFill, 1, time));
        using var here = ScaledPicture.Of(bytes, time)!;

        Assert.Equal(Rendered(here, area), Rendered(ahead!, area));
        // Bytes that are no picture give null and do not throw.
        Assert.Null(ScaledPicture.For([1, 2, 3, 4], area, Stretch.UniformToFill, 1, time));
    }

    /// <summary>
    /// Draws into a target with one pixel to each unit and returns its pixels in rows with no
    /// padding.
    /// </summary>
    private static byte[] Rendered(ScaledPicture picture, Size area)
    {
        var size = new PixelSize((int)area.Width, (int)area.Height);
        using var target = new RenderTargetBitmap(size);
        using (var context = target.CreateDrawingContext())
        {
            picture.Draw(new Border(), context, new Rect(area), Stretch.UniformToFill);
        }

        var pixels = new byte[size.Width * size.Height * 4];
        // Pinned so that the garbage collector cannot move the array while native code writes to
        // its address. The handle must be freed even after a failure, or the array would never be
        // released.
        var pinned = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            target.CopyPixels(new PixelRect(size), pinned.AddrOfPinnedObject(), pixels.Length, size.Width * 4);
        }
        finally
        {
            pinned.Free();
        }

        return pixels;
    }

    /// <summary>
    /// Expects BGRA bytes in rows without padding, width times height times four in all.
    /// </summary>
    private static Bitmap BitmapOf(byte[] pixels, PixelSize size, AlphaFormat alpha)
    {
        var pinned = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            return new Bitmap(PixelFormat.Bgra8888, alpha, pinned.AddrOfPinnedObject(), size, new Vector(96, 96), size.Width * 4);
        }
        finally
        {
            pinned.Free();
        }
    }

    /// <summary>
    /// The bytes are in the bitmap's own pixel format, so two bitmaps compare well only if their
    /// formats match.
    /// </summary>
    private static byte[] PixelsOf(Bitmap bitmap)
    {
        var pixels = new byte[bitmap.PixelSize.Width * bitmap.PixelSize.Height * 4];
        var pinned = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            bitmap.CopyPixels(new PixelRect(bitmap.PixelSize), pinned.AddrOfPinnedObject(), pixels.Length, bitmap.PixelSize.Width * 4);
            return pixels;
        }
        finally
        {
            pinned.Free();
        }
    }

    /// <summary>
    /// A fake clock whose timers behave like the system's on one point: changing one after its
    /// disposal throws, which exposes code that restarts a timer too late.
    /// </summary>
    private sealed class StrictTimers : FakeTimeProvider
    {
        /// <summary>
        /// The inner timer still comes from the base class, so Advance fires it as usual.
        /// </summary>
        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            new Strict(base.CreateTimer(callback, state, dueTime, period));

        private sealed class Strict(ITimer timer) : ITimer
        {
            private bool _isDisposed;

            public bool Change(TimeSpan dueTime, TimeSpan period) =>
                _isDisposed ? throw new ObjectDisposedException(nameof(ITimer)) : timer.Change(dueTime, period);

            public void Dispose()
            {
                _isDisposed = true;
                timer.Dispose();
            }

            /// <summary>
            /// Goes through Dispose so that the flag is set whichever way the timer is released.
            /// </summary>
            public ValueTask DisposeAsync()
            {
                Dispose();
                return ValueTask.CompletedTask;
            }
        }
    }
}
