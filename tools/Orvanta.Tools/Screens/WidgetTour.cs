/*
 * Builds one card of widgets in a host and photographs it at rest, with its list open and with a
 * modal shown. No game is started, and the buttons have no action except the one that opens the
 * modal.
 */
using Orvanta.Harness;

namespace Orvanta.Tools.Screens;

/// <summary>A sampler of the engine's widgets and scripts, to judge the theme by.</summary>
sealed class WidgetTour : ITour
{
    const string Scripts = "Zürich İzmir Łódź · Москва · 東京へようこそ · 서울 · 北京欢迎你";

    public void Run(Album album)
    {
        using var host = new TestHost(album.Setup);
        Phrase[] languages = [.. Languages.All.Select(language => (Phrase)language.NativeName())];
        var dropDown = new DropDown(languages, selected: 9) { Grow = 1 };
        var field = new TextField { Multiline = true, Height = 120 };
        // Made before the card, because the card's close button takes its Show method.
        var window = new Modal(new Card(new Label(Scripts, Theme.Lead) { Wraps = true, Align = Align.Center }) { Anchor = Anchor.Center, Width = 600 });
        var sampler = new Card
        {
            new Row { new Badge { Text = "3" }, new Label("Warsaw", Theme.Title), Spacer.Fill, new CloseButton(window.Show) },
            new Tabs(["Airport", "Routes"]),
            new Label(Scripts),
            new Bar { Value = 0.32f, Color = Theme.Good },
            new Toggle("Full screen", true),
            new Slider(0, 1, 0.6f),
            new Row { dropDown, new Selector(languages) { Grow = 1 } },
            new TextField("Name"),
            field,
            Spacer.Rule,
            new Row
            {
                new Button("No, thanks", null, ButtonStyle.Soft) { Grow = 1 },
                new Button(InlineIcon(IconSet.Coin) + " 400", null) { Grow = 1 },
                new Button("Sell", null, ButtonStyle.Danger, "tag") { Grow = 1, Interactable = false },
                new IconButton("podium", null),
            },
        };
        (sampler.Anchor, sampler.Width) = (Anchor.Center, 860);
        host.Add(new Box(sampler, new Vignette(), window) { Fill = Theme.Sea });

        // The text goes in twice over to fill more of the tall field, and Shift with Up then
        // extends a selection for the picture.
        host.TypeInto(field, $"{Scripts} {Scripts}");
        host.Strike(Key.Up, Modifiers.Shift);
        album.Snap(host, "widgets");
        host.Click(dropDown);
        album.Snap(host, "widgets-list");
        // Despite its name this click opens something: the button's action is the modal's Show.
        host.Click("close");
        album.Snap(host, "widgets-modal");
    }
}
