/*
 * Checks that Formula evaluates an arithmetic expression over baseVal and tier, and throws when it
 * cannot.
 */
using System.Data;
using QV;

namespace Quorvel.Tests.Mechanics.Quiz;

public sealed class FormulaTests
{
    [Theory]
    [InlineData("baseVal * 2 + tier", 3, 1, 7)]
    [InlineData("baseVal - tier", 5, 2, 3)]
    [InlineData("baseVal / tier", 1, 4, 0.25f)]
    [InlineData("baseVal * (1 + tier * 0.5)", 10, 3, 25)]
    [InlineData("12", 0, 0, 12)]
    public void TheExpressionIsEvaluatedWithBaseValAndTier(string formular, float baseVal, float tier, float expected) =>
        Assert.Equal(expected, new Formula(formular).Calculate(baseVal, tier), 5);

    /// <summary>
    /// The first case is incomplete and the second uses an unknown name. ThrowsAny also accepts
    /// subclasses of DataException, so the two may fail with different types.
    /// </summary>
    [Theory]
    [InlineData("baseVal * ")]
    [InlineData("level + 1")]
    public void AnExpressionThatIsNotOneOfTheTwoParametersThrows(string formular) =>
        Assert.ThrowsAny<DataException>(() => new Formula(formular).Calculate(1, 1));
}
