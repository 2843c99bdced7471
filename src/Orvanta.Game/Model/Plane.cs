namespace Orvanta.Game.Model;

/// <summary>A plane's level, with the seats, speed and value that come with it.</summary>
public sealed class Plane
{
    /// <summary>The highest level that upgrades reach.</summary>
    public const int TopLevel = 6;

    /// <summary>The level of the gift plane, which cannot be bought.</summary>
    public const int BonusLevel = 7;

    const int BonusValue = 1000;

    readonly Airline _airline;

    // Sale values keep to the prices of the day the plane was added.
    readonly float _primaryPrice, _priceMultiplier;

    internal Plane(int level, Airline airline)
    {
        (Level, _airline) = (level, airline);
        (_primaryPrice, _priceMultiplier) = (airline.Settings.primaryPlanePrice, airline.Settings.multiplierPlanePrice);
    }

    public int Level { get; private set; }
    public bool CanUpgrade => Level < TopLevel;

    static ReadOnlySpan<int> Seats => [20, 50, 100, 300, 500, 600, 700];
    static ReadOnlySpan<float> SpeedFactors => [1, 1.2f, 1.5f, 1.7f, 2, 3, 3.5f];

    public int GetCapacity() => Seats[Level - 1];

    public int GetUpgradeCapacity() => Seats[Math.Min(Level, BonusLevel - 1)];

    public float GetSpeedForUI() => SpeedFactors[Level - 1];

    public float GetUpgradeSpeedForUI() => SpeedFactors[Math.Min(Level, BonusLevel - 1)];

    /// <summary>The price of the next upgrade.</summary>
    public float GetPrice() => _airline.Money.GetPlanePrice(Level);

    /// <summary>The player's upgrade. At the top level it does nothing and costs nothing.</summary>
    public void LevelUp(bool withBallots)
    {
        if (!CanUpgrade) return;
        if (!withBallots)
        {
            ReportUpgrade();
            _airline.Money.MinusMoney(GetPrice());
        }

        if (++Level == TopLevel) _airline.Bus.UnlockAchievementBigPlaneAction.Raise();
    }

    /// <summary>An upgrade granted by an event.</summary>
    public void LevelUpFree()
    {
        if (!CanUpgrade) return;
        ReportUpgrade();
        Level++;
    }

    /// <summary>The table that sales go by. Each entry is cut to whole money before the next is worked out from it.</summary>
    public int GetPriceAtLevel(int level) => level switch
    {
        BonusLevel => BonusValue,
        <= 1 => (int)_primaryPrice,
        _ => (int)(_priceMultiplier * GetPriceAtLevel(level - 1)),
    };

    /// <summary>What the upgrades up to the plane's level cost by the table.</summary>
    public int GetFullPrice() => Level == BonusLevel ? BonusValue : SumOfPrices(0, Level - 1);

    public float GetHalfFullPrice() => GetFullPrice() * 0.5f;

    /// <summary>
    /// Half the table's entries after <paramref name="fromLevel"/> up to <paramref name="toLevel"/>; the bonus plane's
    /// whole value.
    /// </summary>
    public int GetHalfPriceForLevels(int fromLevel, int toLevel) =>
        Level == BonusLevel ? BonusValue : SumOfPrices(fromLevel, toLevel) / 2;

    int SumOfPrices(int fromLevel, int toLevel)
    {
        long sum = 0;
        for (var level = fromLevel + 1; level <= toLevel; level++) sum += GetPriceAtLevel(level);
        return int.CreateSaturating(sum);
    }

    void ReportUpgrade() => _airline.Bus.SendOnUserActionsEvent(EnumUserActions.UPGRADE_AIRCRAFT_LVLUP, (int)GetPrice());
}
