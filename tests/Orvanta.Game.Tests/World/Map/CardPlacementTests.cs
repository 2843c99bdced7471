/*
 * Tests where the card of a selected city or plane comes to lie and when the camera makes room for
 * it. The cases stand once in the abstract class and run on each device through the two nested
 * sealed classes. Each test puts a bare panel of its own on the HUD layer, selects a target and
 * measures the card against the target's place on the canvas.
 */
using Orvanta.Game.World.Map;
using Orvanta.Game.World.Map.Framing;

namespace Orvanta.Game.Tests.World.Map;

public abstract class CardPlacementTests(Device device) : MapTest(device)
{
    /// <summary>
    /// On a desktop only the last row moves the camera: there Berlin lies at 1000, below the 951
    /// that the news line leaves free. On a handheld every row does.
    /// </summary>
    [Theory]
    [InlineData(960, 300, false, false)]
    [InlineData(960, 540, false, false)]
    [InlineData(960, 540, true, false)]
    [InlineData(1850, 300, false, false)]
    [InlineData(100, 1000, true, true)]
    public void TheCameraMovesOnlyToMakeRoomForACard(float x, float y, bool news, bool desktopMoves)
    {
        var panel = Game.Game.HudLayer.Add(new Panel<CitySelected>(View));
        View.NewsShowing = () => news;
        // Panning by the difference puts Berlin at exactly (x, y). The camera is noted only
        // afterwards, so the comparison sees just the move made for the card.
        View.Camera.Pan(new Vector2(x, y) - At("Berlin"));
        var camera = View.Camera.Center;

        Game.ClickCity("Berlin");

        Assert.Equal(desktopMoves || Game.Runtime.IsHandheld, View.Camera.Center != camera);
        AssertBeside(At("Berlin"), panel.OnScreen);
        Assert.True(new SKRect(0, 0, 1920, news ? 951 : 1080).Contains(panel.OnScreen));
        Game.Strike(Key.Escape);
        Assert.False(panel.Active);
    }

    [Fact]
    public void ANewsLineThatComesUpUnderACardMakesTheCameraMakeRoomRatherThanCoverTheTarget()
    {
        var panel = Game.Game.HudLayer.Add(new Panel<CitySelected>(View));
        var news = false;
        // The lambda reads the variable itself, so setting it later brings the news up under a
        // card that has already settled.
        View.NewsShowing = () => news;
        View.Camera.Pan(new Vector2(960, 520) - At("Berlin"));
        Game.ClickCity("Berlin");
        Game.Play(0.5);

        news = true;
        Game.Play(0.5);
        AssertBeside(At("Berlin"), panel.OnScreen);
        Assert.True(new SKRect(0, 0, 1920, 951).Contains(panel.OnScreen));
    }

    [Fact]
    public void ACardAtTheEndOfTheWorldStaysOnScreen()
    {
        var panel = Game.Game.HudLayer.Add(new Panel<CitySelected>(View));
        Game.World.Cities.ShowCity(Game.City("Suva"));
        View.Camera.JumpTo(Vector2.Zero, zoom: 1);
        // Selected directly rather than clicked, so the city need not be within reach of the
        // pointer.
        View.Selection.Select(new CitySelected(Game.City("Suva")));
        Game.Play(0.5);
        Assert.True(View.Bounds.Contains(panel.OnScreen));
    }

    [Fact]
    public void CardAndCameraTravelWithAPlaneUntilThePlayerTakesTheMap()
    {
        var panel = Game.Game.HudLayer.Add(new PlanePanel(View));
        // On a desktop, from so near that Munich lies below the card: from further out the card would cover it, and so
        // hangs from Munich instead while the plane flies towards it.
        var plane = Game.Connect("Hamburg", "Munich").planes[0];
        if (!Game.Runtime.IsHandheld)
            View.Camera.JumpTo(Game.City("Hamburg").WorldPosition, View.Camera.Zoom / 2);
        Game.ClickPlane(plane);
        var (camera, card) = (View.Camera.Center, panel.OnScreen);
        Game.Play(1);

        Assert.NotEqual(camera, View.Camera.Center);
        // The card may travel but must not grow or shrink on the way.
        Assert.Equal(card.Size, panel.OnScreen.Size);
        AssertBeside(View.ToCanvas(plane.WorldPosition), panel.OnScreen);
        // A drag by the player ends the following and closes the card.
        Game.Drag(new Vector2(200, 300), new Vector2(300, 300));
        Assert.False(panel.Active);
    }

    /// <summary>The card lies beside the point, clear of it and of what is drawn there, and no further.</summary>
    static void AssertBeside(Vector2 point, SKRect card)
    {
        // Clamping gives the point of the card nearest to the target, so this is the gap between
        // them, and 0 when the card covers the target. A card that begins at x 500, level with a
        // target at 480, is 20 apart.
        var apart = Vector2.Distance(point, Vector2.Clamp(point, card.TopLeft(), card.TopLeft() + card.Extent()));
        Assert.InRange(apart, 12, 150);
    }

    public sealed class OnDesktop() : CardPlacementTests(Device.Desktop);

    public sealed class OnHandheld() : CardPlacementTests(Device.Handheld);

    /// <summary>A plane's card, which travels with its plane as the game's own does.</summary>
    sealed class PlanePanel(WorldView map) : Panel<PlaneSelected>(map)
    {
        /// <summary>
        /// Room is passed as a function, so the following can ask for it afresh while the card is
        /// open.
        /// </summary>
        protected override IEnumerable<Wait> WhileOpen() => PlaneCardFollow.Follow(Map, Target!.Plane, () => Room);
    }

    class Panel<T> : WorldPopUp<T> where T : MapTarget
    {
        readonly Card _card;

        public Panel(WorldView map) : base(map) => _card = Add(new Card(new CloseButton(Close)) { Width = 460, Height = 440 });

        public SKRect OnScreen
        {
            get
            {
                // The layout has to be up to date before the bounds are read.
                Runtime.Stage.LayOut();
                // The bounds leave out the scale, so half of the growth is added on each side: a
                // width of 460 at scale 1.5 gains 115 left and right and makes 690.
                var growth = _card.Bounds.Extent() * (_card.Scale - 1) / 2;
                return SKRect.Inflate(_card.Bounds, growth.X, growth.Y);
            }
        }

        protected override void Fill(T target) { }
    }
}
