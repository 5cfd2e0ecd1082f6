/*
 * Pins down the arithmetic and the notifications of currencies and of the modifiable stats behind
 * them. Amounts go in through a Currency or through a CurrencyRepository, pass the modifiers when
 * they are gains, are clamped, and then reach the listeners, which the tests record in lists. The
 * Stat tests cover recalculation, constraints and removal of modifiers apart from any currency.
 * Refused input is checked through the exact log text, and attributed gains and costs through the
 * messages sent over Messenger.
 */
using Engine.Diagnostics;
using QV.EventSystem;
using Quorvel.Progression;

namespace Quorvel.Tests.Progression;

public sealed class CurrencyTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the log starts empty each
    /// time.
    /// </summary>
    private readonly MemoryLogSink log = new();

    private Currency Light() => new("light", CurrencyType.Light, new Log(log));

    [Fact]
    public void The_whole_amount_rounds_up_and_spending_more_than_is_held_leaves_nothing()
    {
        var repo = new CurrencyRepository();
        repo.AddCurrency(Light());
        repo.SetAmount(CurrencyType.Light, 1.2f);

        Assert.Equal(2, repo.GetCurrency(CurrencyType.Light).TotalAmount);
        // The check goes by the rounded amount: 1.2 counts as 2, so a price of 2 is affordable,
        // and paying it leaves 0 and not -0.8.
        Assert.True(repo.HasEnough(CurrencyType.Light, 2));
        Assert.False(repo.HasEnough(CurrencyType.Light, 3));
        repo.Sink(CurrencyType.Light, 2);
        Assert.Equal(0, repo.GetCurrency(CurrencyType.Light).TotalAmountFloat);
        repo.SetAmount(CurrencyType.Light, 7.5f);
        Assert.Equal(8, repo.GetCurrency(CurrencyType.Light).TotalAmount);
    }

    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(7.5f, 7.5f)]
    [InlineData(float.NaN, 0f)]
    public void Set_amounts_are_clamped(float amount, float expected)
    {
        Currency light = Light();
        light.SetAmount(amount);
        Assert.Equal(expected, light.TotalAmountFloat);
    }

    [Fact]
    public void Adding_nothing_is_announced_and_negative_amounts_are_refused_with_a_log_line()
    {
        Currency light = Light();
        light.SetAmount(3);
        var heard = new List<float>();
        light.AddListener(heard.Add);

        light.Add(0);
        light.Substract(0);
        light.Add(-1);
        light.Substract(-1);

        // The two zero changes each announce the unchanged 3. The two negative ones announce
        // nothing and leave one log line each.
        Assert.Equal([3f, 3f], heard);
        Assert.Equal(["Added amount need to be greater than 0", "Substracted amount need to be greater than 0"], log.Errors);
    }

    [Fact]
    public void Listeners_hear_every_change_made_through_the_repository_unless_told_to_keep_quiet()
    {
        var repo = new CurrencyRepository();
        repo.AddCurrency(Light());
        var heard = new List<float>();
        repo.GetCurrency(CurrencyType.Light).AddListener(heard.Add);

        repo.SetAmount(CurrencyType.Light, 5);
        repo.Source(CurrencyType.Light, 1);
        repo.Source(CurrencyType.Light, 2, "skip", "video");
        repo.Sink(CurrencyType.Light, 2);
        repo.Sink(CurrencyType.Light, 1, "skip", "level");
        repo.Source(CurrencyType.Light, 4, invokeEvent: false);

        // The amounts run 5, 6, 8, 6, 5 and 9. The last step is made with invokeEvent false, so 9
        // is missing here but shows in the total below.
        Assert.Equal([5f, 6f, 8f, 6f, 5f], heard);
        Assert.Equal(9, repo.GetCurrency(CurrencyType.Light).TotalAmount);
    }

    [Fact]
    public void The_whole_amount_saturates_at_the_largest_integer()
    {
        Currency light = Light();

        // This is 2^31, one more than int.MaxValue. A float can't hold 2^31 - 1 exactly, so this
        // is the nearest amount at which the whole number has to saturate.
        light.SetAmount(2147483648f);
        int atTwoToThe31 = light.TotalAmount;
        light.SetAmount(float.MaxValue);

        Assert.Equal((int.MaxValue, int.MaxValue), (atTwoToThe31, light.TotalAmount));
        Assert.Equal(("light", CurrencyType.Light), (light.Name, light.Type));
    }

    [Fact]
    public void A_prediction_uses_the_current_factor_and_stops_at_the_maximum()
    {
        var light = new Currency("light", CurrencyType.Light, new Log(log), maxValue: 10);
        light.SetAmount(3);

        // With no modifiers the gain counts in full: 3 + 2 gives 5, while 3 + 20 would give 23 and
        // is held at the maximum of 10.
        Assert.Equal(5f, light.PredictAdd(2));
        Assert.Equal(10f, light.PredictAdd(20));
    }

    [Fact]
    public void A_listener_added_twice_is_called_twice_and_removing_takes_out_one()
    {
        Currency light = Light();
        var heard = new List<float>();
        light.AddListener(heard.Add);
        light.AddListener(heard.Add);
        light.Add(1);
        // Each use of heard.Add makes a new delegate, but delegates with the same target and
        // method are equal, so this one matches a listener added earlier. One registration remains
        // and hears the 2.
        light.RemoveListenter(heard.Add);
        light.Add(1);

        Assert.Equal([1f, 1f, 2f], heard);
    }

    /// <summary>
    /// The gain is always 4. Given a source and no order, the flat 1 counts first although it was
    /// added last: (4 + 1) * 1.75 = 8.75, with the two PercentAdd values summed. Explicit orders
    /// put the percents first: 4 * 1.75 + 1 = 8. A PercentMul of 1 doubles, so 4 * 2 * 1.5 = 12.
    /// The cast to object? marks the third argument as a source, where an int is an order.
    /// </summary>
    public static TheoryData<StatModifier[], float> Modifiers => new()
    {
        { [new(0.5f, StatModType.PercentAdd, (object?)null), new(0.25f, StatModType.PercentAdd, (object?)null), new(1f, StatModType.Flat, (object?)null)], 8.75f },
        { [new(0.5f, StatModType.PercentAdd, 0), new(0.25f, StatModType.PercentAdd, 1), new(1f, StatModType.Flat, 2)], 8f },
        { [new(1f, StatModType.PercentMul, 0), new(0.5f, StatModType.PercentAdd, 1)], 12f },
        { [], 4f },
    };

    [Theory]
    [MemberData(nameof(Modifiers))]
    public void Gains_go_through_the_modifiers_in_order(StatModifier[] modifiers, float gain)
    {
        Currency light = Light();
        foreach (StatModifier modifier in modifiers)
        {
            light.AddModifier(modifier);
        }

        light.Add(4);

        Assert.Equal(gain, light.TotalAmountFloat, 4);
    }

    [Fact]
    public void Changing_a_modifier_recalculates_and_removing_by_source_takes_all_of_that_source()
    {
        var stat = new Stat(new Log(log), baseValue: 10);
        var source = new object();
        var heard = new List<float>();
        stat.AddListener(heard.Add);
        var flat = new StatModifier(1, StatModType.Flat, source);
        stat.AddModifier(flat);
        stat.AddModifier(new StatModifier(0.1f, StatModType.PercentMul, source));

        // Changing a modifier that is already attached makes the stat recalculate by itself: (10 +
        // 2) * 1.1 = 13.2.
        flat.Value = 2;
        Assert.Equal(13.2f, stat.Value, 4);
        Assert.Equal(2, stat.CountModifiersFromSource(source));
        Assert.True(stat.RemoveAllModifiersFromSource(source));

        Assert.Equal(10f, stat.Value);
        // Both modifiers go in one call, and listeners hear a single 10 with no step between.
        Assert.Equal([11f, 12.1f, 13.2f, 10f], heard);
    }

    [Fact]
    public void Removing_and_clearing_modifiers_recalculate_and_say_whether_anything_went()
    {
        var stat = new Stat(new Log(log), baseValue: 10);
        var flat = new StatModifier(5, StatModType.Flat, (object?)null);
        var percent = new StatModifier(1, StatModType.PercentMul, "source");
        stat.AddModifier(flat);
        stat.AddModifier(percent);

        // With both modifiers the value is (10 + 5) * 2 = 30, and without the flat one it is 10 *
        // 2 = 20. Removing it again finds nothing and returns false.
        Assert.True(stat.RemoveModifier(flat));
        float withoutFlat = stat.Value;
        Assert.False(stat.RemoveModifier(flat));
        Assert.False(stat.RemoveAllModifiersFromSource("another"));
        stat.ClearModifiers();

        Assert.Equal(20f, withoutFlat);
        Assert.Equal(10f, stat.Value);
        Assert.Empty(stat.Modifiers);
    }

    [Fact]
    public void Only_a_real_change_is_announced_or_moves_the_last_value()
    {
        var stat = new Stat(new Log(log), baseValue: 10);
        var heard = new List<float>();
        stat.AddListener(heard.Add);

        stat.BaseValue = 20;
        stat.BaseValue = 20;
        // The second assignment of 20 must not move LastValue, which would then read 20 and not
        // the 10 from before the change.
        float last = stat.LastValue;
        stat.AddModifier(new StatModifier(0, StatModType.Flat, (object?)null));

        Assert.Equal(10f, last);
        Assert.Equal([20f], heard);
    }

    [Fact]
    public void Constraints_that_meet_are_accepted()
    {
        var stat = new Stat(new Log(log), minValue: 2, maxValue: 5);

        // The maximum comes down to the minimum of 2, so equal limits must pass; setting the
        // minimum to 2 again meets the same edge from the other side.
        stat.SetConstraintMax(2);
        stat.SetConstraintMin(2);

        Assert.Equal((2f, 2f), (stat.MinValue, stat.MaxValue));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_modifier_describes_itself_field_by_field()
    {
        // The modifier belongs to no stat here, and the text ends right after "stat: ".
        Assert.Equal("value: 1.5, type: PercentAdd, Order: 4, Source: hat, stat: ", new StatModifier(1.5f, StatModType.PercentAdd, 4, "hat").ToString());
    }

    [Fact]
    public void Constraints_that_cross_are_refused_with_the_log_text()
    {
        var stat = new Stat(new Log(log), minValue: 2, maxValue: 5);

        stat.SetConstraintMax(1);
        stat.SetConstraintMin(6);

        // Both limits keep their old values, so a refused change is dropped whole and not clamped
        // to the other limit.
        Assert.Equal((2f, 5f), (stat.MinValue, stat.MaxValue));
        Assert.Equal(["Max value 1 cannot be smaller than Min value  2", "Min value 6 cannot be greater than Max value  5"], log.Errors);
    }

    [Theory]
    [InlineData("Flat", StatModType.Flat)]
    [InlineData("PercentAdd", StatModType.PercentAdd)]
    [InlineData("PercentMult", StatModType.PercentMul)]
    [InlineData("PercentMul", StatModType.Flat)]
    [InlineData(null, StatModType.Flat)]
    public void Type_names_are_read_as_the_sheet_writes_them(string? text, StatModType type)
    {
        // The sheet spells the multiplying type "PercentMult". The enum's own spelling,
        // "PercentMul", isn't recognised and falls back to Flat, as null does.
        Assert.Equal(type, StatModifier.StringToType(text));
    }

    [Fact]
    public void Format_strings_and_an_unknown_type()
    {
        Assert.Equal("{0:0}", StatModTypeHelper.FormatString(StatModType.Flat));
        Assert.Equal("{0:p}", StatModTypeHelper.FormatString(StatModType.PercentMul));
        Assert.Equal("modType", Assert.Throws<ArgumentOutOfRangeException>(() => StatModTypeHelper.FormatString((StatModType)9)).ParamName);
    }

    [Fact]
    public void Attributed_sources_and_sinks_broadcast_their_messages()
    {
        var sent = new List<string>();
        // The delegates are kept in variables so that the same ones can be removed in the finally
        // block. Messenger is static, and listeners left behind would outlive this test.
        Action<CurrencyType, float, string, string> source = (type, amount, location, product) => sent.Add($"sourcur {type} {amount} {location} {product}");
        Action<CurrencyType, float, string, string> sink = (type, amount, location, product) => sent.Add($"consucur {type} {amount} {location} {product}");
        Messenger.AddListener("sourcur", source);
        Messenger.AddListener("consucur", sink);
        try
        {
            var repo = new CurrencyRepository();
            repo.AddCurrency(Light());

            repo.Source(CurrencyType.Light, 2, "skip", "video");
            repo.Sink(CurrencyType.Light, 1, "skip", "level");
            repo.Source(CurrencyType.Light, 1);

            // The third call gives no location or product, so it changes the amount (2 - 1 + 1 =
            // 2) but sends no message.
            Assert.Equal(["sourcur Light 2 skip video", "consucur Light 1 skip level"], sent);
            Assert.Equal(2, repo.GetCurrency(CurrencyType.Light).TotalAmount);
            // The repository already holds a Light currency, and a second one of that type is
            // refused.
            Assert.Throws<ArgumentException>(() => repo.AddCurrency(Light()));
        }
        finally
        {
            Messenger.RemoveListener("sourcur", source);
            Messenger.RemoveListener("consucur", sink);
        }
    }
}
