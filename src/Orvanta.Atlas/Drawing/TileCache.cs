using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Orvanta.Atlas;

/// <summary>
/// The still part of the map as square pictures, copied to the screen at whole pixels. Panning prints only the tiles that
/// come into view; a change of scale prints them all. Printing is spread over the processor's cores, and the thread that
/// draws the frame can get the moving things ready meanwhile.
/// </summary>
sealed class TileCache(Action<SKCanvas, MapFrame> print) : IDisposable
{
    const int Side = 256;

    /// <summary>How far a line may spill over the box that it is said to lie in, in pixels.</summary>
    const float Spill = 8;

    readonly Dictionary<(int Column, int Row), Tile> _tiles = [];
    readonly Stack<Tile> _spare = [];
    readonly List<Tile> _due = [];

    /// <summary>The due tiles that are printed and not yet copied, and how many of them there are.</summary>
    readonly ConcurrentQueue<Tile> _printed = new();
    readonly SemaphoreSlim _printedCount = new(0);

    /// <summary>This frame's printing, if it prints any tile.</summary>
    Round? _round;

    /// <summary>How long each tile in view or in the ring around it took to print the last time, in timer ticks.</summary>
    readonly Dictionary<(int Column, int Row), long> _costs = [];

    (float Scale, float Unit) _printedAt;

    /// <summary>
    /// Starts printing the tiles of a frame that are missing, on other threads. Until <see cref="Draw"/>, the caller may do
    /// other work, as long as it changes nothing that printing reads.
    /// </summary>
    public void StartPrinting(in MapFrame frame)
    {
        var first = Cell(-frame.Origin);
        var last = Cell(frame.Size - Vector2.One - frame.Origin);
        var rescaled = _printedAt != (frame.Scale, frame.Unit);
        _printedAt = (frame.Scale, frame.Unit);
        foreach (var (column, row) in _tiles.Keys)
        {
            // One ring of tiles is kept around the view, for a hand that wavers.
            if (column < first.Column - 1 || column > last.Column + 1 || row < first.Row - 1 || row > last.Row + 1)
            {
                Drop((column, row));
                _costs.Remove((column, row));
            }
            else if (rescaled)
                Drop((column, row));
        }

        _due.Clear();
        TakeMissing(first, last, frame);
        if (_due.Count == 0)
            return;

        // A zoom prints every tile in every frame, and a tile thick with routes takes many times as long as the open sea:
        // started last, it would keep the frame waiting while the other cores stand idle. A place costs about the same
        // from one frame to the next, so the dearest the last time go first.
        _due.Sort(static (a, b) => b.Cost.CompareTo(a.Cost));
        var round = _round = new Round([.. _due], print, _printed, _printedCount);
        for (var i = 1; i < Math.Min(_due.Count, Environment.ProcessorCount); i++)
            ThreadPool.UnsafeQueueUserWorkItem(static round => round.PrintAll(), round, preferLocal: false);
    }

    /// <summary>
    /// Copies the view's tiles: those kept at once, and those started for this frame as they are done, taking a share of
    /// them first. The tiles do not overlap, so the order they are copied in changes nothing.
    /// </summary>
    public void Draw(SKCanvas canvas, in MapFrame frame)
    {
        foreach (var tile in _tiles.Values)
        {
            if (!_due.Contains(tile))
                Copy(canvas, frame, tile);
        }

        if (_round is not { } round)
            return;

        // Once every tile is copied, every printer is done with them: one that starts later finds none left to take, so
        // the frame never waits for a thread that the pool has not got round to.
        _round = null;
        round.PrintAll();
        for (var copied = 0; copied < _due.Count; copied++)
        {
            _printedCount.Wait();
            _printed.TryDequeue(out var tile);
            Copy(canvas, frame, tile!);
        }

        round.Failure?.Throw();
        foreach (var tile in _due)
            _costs[tile.Cell] = tile.Cost;
        _due.Clear();
    }

    /// <summary>Forgets the tiles that show any of a box in world units.</summary>
    public void Invalidate(Vector2 min, Vector2 max)
    {
        foreach (var (cell, tile) in _tiles)
        {
            if (tile.Frame.Shows(min, max, Spill))
                Drop(cell);
        }
    }

    public void Dispose()
    {
        _printedCount.Dispose();
        foreach (var tile in _tiles.Values.Concat(_spare))
            tile.Dispose();
    }

    static (int Column, int Row) Cell(Vector2 pixel) => ((int)MathF.Floor(pixel.X / Side), (int)MathF.Floor(pixel.Y / Side));

    void Drop((int, int) cell)
    {
        _tiles.Remove(cell, out var tile);
        _spare.Push(tile!);
    }

    /// <summary>Puts a tile for every place in view that has none into <see cref="_due"/>.</summary>
    void TakeMissing((int Column, int Row) first, (int Column, int Row) last, in MapFrame frame)
    {
        for (var row = first.Row; row <= last.Row; row++)
        {
            for (var column = first.Column; column <= last.Column; column++)
            {
                if (_tiles.ContainsKey((column, row)))
                    continue;

                var tile = _tiles[(column, row)] = _spare.TryPop(out var spare) ? spare : new Tile();
                (tile.Cell, tile.Cost) = ((column, row), _costs.GetValueOrDefault((column, row)));
                tile.Frame = frame with { Origin = new Vector2(column, row) * -Side, Size = new Vector2(Side) };
                _due.Add(tile);
            }
        }
    }

    static void Copy(SKCanvas canvas, in MapFrame frame, Tile tile)
    {
        // A tile whose printing failed has no picture; the failure is thrown once the frame's tiles are copied.
        if (tile.Picture is null)
            return;
        var corner = frame.Origin - tile.Frame.Origin;
        canvas.DrawImage(tile.Picture, corner.X, corner.Y, SKSamplingOptions.Default);
    }

    /// <summary>
    /// A frame's due tiles, handed out in their order to whichever printer asks next; each printed tile is passed on to be
    /// copied, and so is one whose printing failed, so that the frame does not wait for it.
    /// </summary>
    sealed class Round(Tile[] tiles, Action<SKCanvas, MapFrame> print, ConcurrentQueue<Tile> printed, SemaphoreSlim count)
    {
        int _taken;

        public ExceptionDispatchInfo? Failure { get; private set; }

        public void PrintAll()
        {
            for (var next = Interlocked.Increment(ref _taken) - 1; next < tiles.Length; next = Interlocked.Increment(ref _taken) - 1)
            {
                try
                {
                    tiles[next].Print(print);
                }
                catch (Exception failure)
                {
                    Failure ??= ExceptionDispatchInfo.Capture(failure);
                }

                printed.Enqueue(tiles[next]);
                count.Release();
            }
        }
    }

    sealed class Tile : IDisposable
    {
        readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(Side, Side, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));

        public (int Column, int Row) Cell { get; set; }
        public MapFrame Frame { get; set; }
        public SKImage? Picture { get; private set; }

        /// <summary>How long its place took to print the last time, in timer ticks.</summary>
        public long Cost { get; set; }

        public void Print(Action<SKCanvas, MapFrame> print)
        {
            // With its last snapshot gone, the surface is drawn on in place instead of being copied first.
            Picture?.Dispose();
            Picture = null;
            var start = Stopwatch.GetTimestamp();
            print(_surface.Canvas, Frame);
            Picture = _surface.Snapshot();
            Cost = Stopwatch.GetTimestamp() - start;
        }

        public void Dispose()
        {
            Picture?.Dispose();
            _surface.Dispose();
        }
    }
}
