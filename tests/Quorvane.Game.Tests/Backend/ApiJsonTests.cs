/*
 * Pins down how backend answers are parsed: key case is ignored and numbers and text stand in for
 * each other, while other mismatches throw a JsonException.
 */
using System.Text.Json;
using Quorvane.Api.Json;
using Quorvane.Api.Records;
using Quorvane.Game.Features.LabTube;
using Quorvane.Game.Features.MainMenu;

namespace Quorvane.Game.Tests.Backend;

public sealed class ApiJsonTests
{
    [Fact]
    public void ReadsKeysInAnyCaseAndNumbersAndTextForEachOther()
    {
        var answer = ApiJson.Read<ApiResponseDto<BuyAnimalResponse>>("""
            {"Data":{"ID":7,"name":1.50,"env":"2","time":60.0,"FEEDFEE":"1.5","extra":[{}],"condition":null,
             "balance":{"currentbalance":"1234567.89"}},"code":"x","handledByGlobalUI":true,"meta":{"totalPages":"4"}}
            """)!;

        var animal = answer.Data!;
        // A number read as text keeps its spelling, so 1.50 does not become 1.5, and 60.0 is
        // accepted as a whole number.
        Assert.Equal(("7", "1.50", 2, 60, 1.5f, null), (animal.Id, animal.Name, animal.Env, animal.Time, animal.FeedFee, animal.Condition));
        Assert.Equal(1234567.89, animal.Balance!.CurrentBalance);
        // A code that is no number reads as 0 without failing the parse, and HandledByGlobalUI
        // ignores what the answer says.
        Assert.Equal((0, false, 4), (answer.Code, answer.HandledByGlobalUI, answer.Meta!.TotalPages));
    }

    [Theory]
    [InlineData("""{"price":null}""")]
    [InlineData("""{"price":""}""")]
    [InlineData("""{"price":"1,5"}""")]
    [InlineData("""{"price":"NaN"}""")]
    [InlineData("""{"price":1e999}""")]
    [InlineData("""{"price":true}""")]
    [InlineData("""{"owned":"true"}""")]
    [InlineData("""{"owned":null}""")]
    [InlineData("""{"name":false}""")]
    [InlineData("""{"name":"\ud800"}""")]
    [InlineData("""{"balance":5}""")]
    [InlineData("[]")]
    public void AnyOtherMisfitFailsTheParse(string json) => Assert.Throws<JsonException>(() => ApiJson.Read<BuyPlaceResponse>(json));
}
