using System.Runtime.CompilerServices;

namespace Orvanta.Game.Model.Paths;

/// <summary>
/// The shortest-path search. Among cities equally far from the start, the one that joined the graph first is taken
/// first.
/// </summary>
sealed class Dijkstra
{
    // A queue entry is one number, the distance above the vertex's index, so one comparison also settles ties.
    const int VertexBits = 16;

    long[] _distance = [];
    long[] _heap = new long[64];
    int _queued;

    /// <summary>For every vertex its predecessor on the shortest way from <paramref name="start"/>.</summary>
    // A new route sets every core searching from every city in one frame, which may come before the runtime has compiled
    // the search for speed: in its first, slow code, a late game's searches took that frame to over two hundred milliseconds.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ushort[] Search(GraphSnapshot graph, int start)
    {
        var count = graph.Cities.Length;
        if (_distance.Length < count) _distance = new long[count * 2];
        var distance = _distance.AsSpan(0, count);
        distance.Fill(long.MaxValue);
        var previous = new ushort[count];
        previous.AsSpan().Fill(PathTree.Unreached);

        distance[start] = 0;
        Push(start);
        while (_queued > 0)
        {
            var entry = Pop();
            var (vertex, sum) = ((ushort)entry, entry >> VertexBits);
            if (sum != distance[vertex]) continue;
            foreach (var (to, metres) in graph.ArcsOf(vertex))
            {
                var through = sum + metres;
                if (through >= distance[to]) continue;
                distance[to] = through;
                previous[to] = vertex;
                Push(through << VertexBits | (uint)to);
            }
        }

        return previous;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Push(long entry)
    {
        if (_queued + 1 == _heap.Length) Array.Resize(ref _heap, _heap.Length * 2);
        var heap = _heap;
        var at = _queued++;
        for (; at > 0 && heap[(at - 1) >> 1] > entry; at = (at - 1) >> 1) heap[at] = heap[(at - 1) >> 1];
        heap[at] = entry;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    long Pop()
    {
        var heap = _heap;
        var count = --_queued;
        var (top, last) = (heap[0], heap[count]);
        var at = 0;
        for (var child = 1; child < count; child = 2 * at + 1)
        {
            // Arithmetic in place of a branch: which child is smaller is a coin toss, the worst case for a processor.
            child += (int)((heap[child + 1] - heap[child]) >>> 63);
            if (heap[child] >= last) break;
            heap[at] = heap[child];
            at = child;
        }

        heap[at] = last;
        return top;
    }
}
