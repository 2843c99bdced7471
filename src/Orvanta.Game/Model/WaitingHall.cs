using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvanta.Game.Model;

/// <summary>The groups waiting in one city: in order of arrival, one for each destination, none of them empty.</summary>
sealed class WaitingHall(int citiesOnMap)
{
    readonly List<Passangers> _groups = [];

    // By destination code: the group's place in the list, counted from 1. Made on first use, as most cities never open.
    ushort[]? _places;

    public IReadOnlyList<Passangers> Groups => _groups;

    /// <summary>The groups to be copied, valid until they next change.</summary>
    public ReadOnlySpan<Passangers> View => CollectionsMarshal.AsSpan(_groups);
    public int Count { get; private set; }

    /// <summary>The groups, to be changed in place. Whoever takes passengers out finishes with <see cref="DropEmpty"/>.</summary>
    public Span<Passangers> Edit() => CollectionsMarshal.AsSpan(_groups);

    /// <summary>Adds passengers to the group for their destination, which starts without a path when it is new.</summary>
    public ref Passangers Join(City destination, int count)
    {
        _places ??= new ushort[citiesOnMap];
        ref var place = ref _places[destination.code];
        if (place == 0)
        {
            _groups.Add(new Passangers(destination, 0));
            place = (ushort)_groups.Count;
        }

        ref var group = ref Edit()[place - 1];
        group.Count += count;
        Count += count;
        return ref group;
    }

    /// <summary>Takes up to <paramref name="seats"/> passengers out of a group of this hall.</summary>
    public Passangers Take(ref Passangers group, int seats)
    {
        var taken = group with { Count = Math.Min(group.Count, seats) };
        group.Count -= taken.Count;
        Count -= taken.Count;
        return taken;
    }

    /// <summary>Drops the group bound for a city, if there is one.</summary>
    public void Remove(City destination)
    {
        var place = _places?[destination.code] ?? 0;
        if (place == 0) return;
        Take(ref Edit()[place - 1], int.MaxValue);
        DropEmpty();
    }

    public void Clear()
    {
        _groups.Clear();
        _places = null;
        Count = 0;
    }

    // Run over the whole hall by every plane that leaves it: compiled for speed from its first call, as the boarding is.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void DropEmpty()
    {
        var groups = Edit();
        var kept = 0;
        for (var i = 0; i < groups.Length; i++)
        {
            ref var group = ref groups[i];
            if (group.Count == 0) _places![group.Destination.code] = 0;
            else if (kept++ != i)
            {
                groups[kept - 1] = group;
                _places![group.Destination.code] = (ushort)kept;
            }
        }

        _groups.RemoveRange(kept, groups.Length - kept);
    }
}
