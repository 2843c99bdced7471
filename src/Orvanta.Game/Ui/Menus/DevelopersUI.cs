/*
 * Lays the credits out as a fixed grid of cells and runs one routine per line of text when
 * enabled. Each routine settles its row from left to right while the cells beyond still show
 * random characters. The cells are one flat array, row after row, which Type and Board both rely
 * on.
 */
using System.Text;

namespace Orvanta.Game.Ui.Menus;

/// <summary>The credits as a split-flap board. Every cell rattles until it settles, and lower rows take longer.</summary>
public sealed class DevelopersUI : Card
{
    public const int Columns = 41;
    public const int Rows = 13;

    const string ScrambleChars = "ABCDEFGHIJKLMNOPQRSTUVWXYZ1234567890/()";
    const float FirstRowSeconds = 3;
    const float FlapSeconds = 0.08f;

    static readonly TextStyle Letter = Theme.Title with { Size = 32, Color = Theme.Money };

    readonly string[] _lines;
    readonly Label[] _cells;

    /// <param name="credits">What does not fit the board is dropped.</param>
    public DevelopersUI(string credits)
    {
        (Anchor, Fill, Outline) = (Anchor.Center, Theme.NightPanel, Theme.NightLand);
        // Padding makes every column index valid in Type, which reads only the first 41 characters
        // of a line.
        _lines = [.. credits.ReplaceLineEndings("\n").TrimEnd().Split('\n').Take(Rows).Select(line => line.PadRight(Columns))];
        _cells = [.. Enumerable.Range(0, Rows * Columns).Select(_ => new Label(Letter) { Align = Align.Center })];
        Add(new Grid(Columns, [.. _cells.Select(cell => new Flap(cell))]) { Gap = new Vector2(4, 8) });
    }

    /// <summary>What each row shows at this moment.</summary>
    public IEnumerable<string> Board => _cells.Chunk(Columns).Select(row => string.Concat(row.Select(cell => cell.Text)).TrimEnd());

    public static string Credits(ContentFolder content) => Encoding.UTF8.GetString(content.ReadBytes("devs.txt"));

    protected override void OnEnable()
    {
        // Rows beyond the text get no routine and stay blank.
        for (var row = 0; row < _lines.Length; row++)
            Run(Type(row));
    }

    IEnumerable<Wait> Type(int row)
    {
        // The top row gets 37 flaps, about 3 seconds, and each row below takes a second longer.
        var flaps = (int)((FirstRowSeconds + row) / FlapSeconds);
        for (var (flap, settled) = (1, 0); flap <= flaps; flap++)
        {
            // Multiplying before the whole-number division spreads the letters evenly and settles
            // all 41 on the last flap. In the top row flap 1 settles one cell; in row index 12,
            // with 187 flaps, the first settles at flap 5.
            for (; settled < Columns * flap / flaps; settled++)
                Show(settled, _lines[row][settled], Letter.Color);
            for (var column = settled; column < Columns; column++)
                Show(column, ScrambleChars[Runtime.Decoration.Next(ScrambleChars.Length)], Theme.NightMuted.Faded(0.35f));
            // Real time, so the game's speed does not matter.
            yield return Wait.RealSeconds(FlapSeconds);
        }

        void Show(int column, char letter, SKColor color)
        {
            var cell = _cells[row * Columns + column];
            (cell.Text, cell.Color) = (letter.ToString(), color);
        }
    }

    sealed class Flap : Box
    {
        public Flap(Label letter) : base(letter) => (Width, Height, Radius, Fill) = (38, 54, 6, Theme.NightLand.Faded(0.7f));

        /// <summary>
        /// Drawn over the letter, so that the seam seems to split it.
        /// </summary>
        protected override void DrawOver(SKCanvas canvas) =>
            canvas.DrawRect(Bounds.Left, Bounds.MidY - 0.75f, Bounds.Width, 1.5f, Paints.Fill(Theme.NightPanel.Faded(0.7f)));
    }
}
