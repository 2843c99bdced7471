/*
 * Exercises the widgets on a real stage: layout, text setting and its memory use, and then input,
 * windows, lists, fields and scenes. Layout tests call LayOut themselves and read the bounds,
 * while input tests send events through the host. Buttons made by the helper at the end write
 * their captions to _heard, so a test can compare the whole list of clicks with what it expects.
 */
namespace Orvanta.Engine.Tests;

public sealed class WidgetTests : IDisposable
{
    readonly TestHost _host = new(new TestSetup { Window = new SKSizeI(1024, 768) });
    /// <summary>
    /// What buttons, drop-downs and fields reported, in order; a click that should not count shows
    /// up as an extra entry.
    /// </summary>
    readonly List<string> _heard = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ARowSharesItsSpareRoomAndSqueezesTextBeforeFixedThings()
    {
        Widget icon = new() { Width = 100 }, one = new() { Grow = 1 }, three = new() { Grow = 3 };
        Widget cross = new() { Width = 50 };
        var caption = new Label(new string('W', 200));
        _host.Add(new Column { new Row(10, icon, one, three) { Width = 520 }, new Row(0, caption, cross) { Width = 300 } });
        _host.Runtime.Stage.LayOut();

        // The first row has 520 - 100 - 2 * 10 = 400 to spare, shared 1 to 3 as 100 and 300. In
        // the second the cross keeps its 50 and the caption is squeezed into the other 250.
        Assert.Equal([100, 100, 300, 250, 50], new[] { icon, one, three, caption, cross }.Select(widget => MathF.Round(widget.Bounds.Width)));
        Assert.True(caption.IsCut);
    }

    [Fact]
    public void AShrunkLineIsSetOnceForTheRoomsThatALayoutAsksAbout()
    {
        // A column's sums leave its width a rounding error off from one frame to the next, and asks about a few heights.
        var name = new Label("Naberezhnyye Chelny");
        var column = _host.Add(new Column(name) { Width = 150 });
        using var window = SKSurface.Create(new SKImageInfo(1024, 768));
        _host.Runtime.Stage.LayOut();
        // This first layout and drawing set the text, so their cost falls outside the measurement.
        column.DrawTree(window.Canvas);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        // The differences are about as small as a float can show near 150, where neighbouring
        // values lie some 0.000015 apart.
        foreach (var width in (float[])[150 - 1e-5f, 150 + 2e-5f, 150 - 3e-5f])
        {
            column.Width = width;
            _host.Runtime.Stage.LayOut();
            column.DrawTree(window.Canvas);
        }

        // Setting the text anew takes kilobytes each time.
        Assert.True(name.Shrinkage < 1);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1024);
    }

    [Fact]
    public void ANewNumberIsDrawnWithLittleGarbage()
    {
        // A counter on the HUD is set anew for every number it shows, many times a minute in a late game.
        using var window = SKSurface.Create(new SKImageInfo(1024, 768));
        // Drawing a similar line first pays for what is made only once, so that the measurement
        // sees the new number alone.
        using (var first = new TextBlock("Passengers: 1,234,567", Theme.Body))
            first.Draw(window.Canvas, Vector2.Zero);
        using var next = new TextBlock("Passengers: 1,234,568", Theme.Body);

        // The second block is already built here; only its drawing is counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        next.Draw(window.Canvas, Vector2.Zero);

        // Sorting the glyphs into runs by a query took about 4 KB for this line; what is left is Skia's own objects.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1024);
    }

    [Fact]
    public void AWordLongerThanALineWrapsAtTheFullSize()
    {
        var message = new Label("Your challenges are in ~/JürgenÅströmsFolderOfChallengesThatHasNoPlaceToBreakItsName") { Wraps = true };
        _host.Add(new Column(message) { Width = 300 });
        _host.Runtime.Stage.LayOut();

        Assert.Equal((1f, false), (message.Shrinkage, message.IsCut));
    }

    [Theory]
    [InlineData('/')]
    [InlineData('\\')]
    public void APathBreaksAfterItsSeparators(char separator)
    {
        using var folder = new TextBlock($"Orvanta{separator}", Theme.Body);
        // One and a half folders fit on a line, so a second never does, and five names must give
        // five lines.
        using var path = new TextBlock(string.Join(separator, Enumerable.Repeat("Orvanta", 5)), Theme.Body, wrapWidth: 1.5f * folder.Size.X);

        Assert.Equal(5, MathF.Round(path.Size.Y / path.LineHeight));
    }

    /// <summary>
    /// Six characters fit on a line of 6.5. The katakana name ベルリン stays whole, so the line before
    /// it ends at four. A comma may not begin a line, so 都 moves down with it and leaves five. In
    /// the last case a line of six would leave only だ。 for the next, and five is expected.
    /// </summary>
    [Theory]
    [InlineData("東京大阪京都奈良", 6)]
    [InlineData("東京大阪ベルリン", 4)]
    [InlineData("東京大阪京都、奈良", 5)]
    [InlineData("東京大阪京都だ。", 5)]
    public void JapaneseWrapsAnywhereButInANameOrAtTheEndOfAClause(string text, int longestLine)
    {
        using var block = new TextBlock(text, Theme.Body, wrapWidth: 6.5f * Theme.Body.Size);

        Assert.Equal(longestLine, MathF.Round(block.Size.X / block.FontSize));
    }

    [Fact]
    public void ANameKeptWholeMovesToTheNextLineEvenWhereAnyCharacterMayBreak()
    {
        using var block = new TextBlock(Whole("莫斯科") + "和" + Whole("圣彼得堡"), Theme.Body, wrapWidth: 5.5f * Theme.Body.Size);

        // Five characters would fit, but 圣彼得堡 may not be split, so the first line ends after 莫斯科和,
        // at four.
        Assert.Equal(4, MathF.Round(block.Size.X / block.FontSize));
    }

    [Fact]
    public void AClickCountsOnceEvenWithinOneFrameButNotWhenDraggedOffOrDisabled()
    {
        var button = _host.Add(Button("buy"));
        var middle = _host.Control("buy").Bounds.Center();
        // Posted without a step, so that press and release meet in the same frame. Post takes
        // window pixels, hence the scale.
        _host.Runtime.Input.Post(new PointerPressed(middle * _host.Runtime.Stage.PixelsPerUnit));
        _host.ReleaseAt(middle);
        _host.Drag(middle, middle + new Vector2(0, 300));
        button.Interactable = false;
        _host.ClickAt(middle);

        Assert.Equal(["buy"], _heard);
    }

    [Fact]
    public void AModalWindowPausesCoversAndTakesEscapeUntilTheLastOneCloses()
    {
        var pause = Button("pause");
        pause.Shortcut = Key.Escape;
        Modal lower = new(), upper = new();
        lower.Add(new CloseButton(lower.Hide) { Anchor = Anchor.TopLeft });
        upper.Add(new CloseButton(upper.Hide) { Anchor = Anchor.TopRight });
        // The window shown last stands before the other in the tree, so closing in the right order
        // cannot come from their places there.
        _host.Add(new Widget(pause, upper, lower));
        lower.Show();
        upper.Show();
        _host.Play(seconds: 0.5);

        _host.ClickAt(_host.Runtime.Stage.Size / 2);
        _host.Strike(Key.Escape);
        // The first Escape closes only the window shown last; the other still holds the clock.
        Assert.Equal((true, false, false), (lower.Active, upper.Active, _host.Runtime.Time.IsRunning));
        _host.Strike(Key.Escape);
        Assert.True(_host.Runtime.Time.IsRunning);
        Assert.Empty(_heard);
        // With no window left to take it, Escape reaches the button's shortcut.
        _host.Strike(Key.Escape);
        Assert.Equal(["pause"], _heard);
    }

    [Fact]
    public void ALongListBuildsOnlyTheRowsInViewAndADragScrollsItWithoutClicking()
    {
        var list = _host.Add(new ScrollList<int>(100, row => Button($"{row}")) { Height = 500, Items = [.. Enumerable.Range(0, 100_000)] });
        var middle = _host.Control("2").Bounds.Center();
        // Rows are 100 high, so dragging by 200 brings row 4 to where row 2 was. An entry "2"
        // would mean that the drag had clicked.
        _host.Drag(middle, middle - new Vector2(0, 200));
        _host.ClickAt(middle);

        Assert.Equal(["4"], _heard);
        // Five rows fill the height of 500; a sixth is needed when the edges cut through rows.
        Assert.InRange(list.Children.Length, 5, 6);
    }

    [Fact]
    public void ADropDownOffersEveryEntryAndClosesOnAPickOrEscape()
    {
        Phrase[] options = [.. Enumerable.Range(0, 60).Select(number => (Phrase)$"entry {number}")];
        var dropDown = _host.Add(new DropDown(options, onChange: index => _heard.Add($"{index}")) { Width = 400, Anchor = Anchor.Bottom });

        _host.Choose(dropDown, "entry 57");
        _host.Click(dropDown);
        _host.Strike(Key.Escape);

        Assert.Equal(["57"], _heard);
        Assert.Empty(_host.All<Popover>());
    }

    [Fact]
    public void AFieldEditsWholeCharactersWithinItsFilterAndLength()
    {
        var field = _host.Add(new TextField { MaxLength = 8, Filter = c => c != '/', OnCommit = _heard.Add });
        // The filter drops the slash and Backspace removes the emoji whole, though it is two
        // chars, which leaves "ab". Then b is selected, cut and pasted in front: "ba", with the
        // caret between them.
        _host.TypeInto(field, "a/b😀");
        _host.Strike(Key.Backspace);
        _host.Strike(Key.Left, Modifiers.Shift);
        _host.Strike(Key.X, Modifiers.Control);
        _host.Strike(Key.Home);
        _host.Strike(Key.V, Modifiers.Control);
        _host.Send(new TextComposing("とうきょう"));
        // This Enter belongs to the unfinished composition and must not commit the field.
        _host.Strike(Key.Enter);
        _host.Type("東京\n123456");
        _host.Strike(Key.Enter);

        // The line break is dropped, and typing stops at eight characters: b, 東京, 1234 and the a
        // behind the caret.
        Assert.Equal(["b東京1234a"], _heard);
        Assert.False(_host.Host.IsEnteringText);
    }

    [Fact]
    public void LoadingASceneEndsTheOldOnesButNotWhatIsKept()
    {
        var stage = _host.Runtime.Stage;
        var kept = stage.Keep(new Component());
        var old = stage.LoadOnTop(new Scene("old"));
        // The old scene owns this hold, so the clock can run again only if unloading the scene
        // releases it.
        _host.Runtime.Time.Hold(old);

        stage.Load(() => new Scene("new"));
        _host.Step();

        Assert.Equal(("new", true, true, true), (stage.Scene?.Name, old.IsDestroyed, kept.IsLive, _host.Runtime.Time.IsRunning));
    }

    Button Button(string caption) => new(caption, () => _heard.Add(caption)) { Width = 300 };
}
