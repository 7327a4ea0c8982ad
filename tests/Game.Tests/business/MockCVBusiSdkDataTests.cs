/*
 * Checks the made-up withdrawal configuration by parsing its JSON and flattening chosen rows into
 * one line of text each.
 */
using System.Text.Json;
using Vellmark.Game.Business;

namespace Vellmark.Game.Tests.Business;

public sealed class MockCVBusiSdkDataTests
{
    [Fact]
    public void MadeUpConfiguration_HasTwelveAmountsRisingByThirtyFen_InTwoTypes()
    {
        using JsonDocument doc = JsonDocument.Parse(MockCVBusiSdkData.getNewWithdrawConfig());
        Assert.Equal("1000", doc.RootElement.GetProperty("fjAccount").GetString());
        JsonElement[] configs = doc.RootElement.GetProperty("withdrawConfigs").EnumerateArray().ToArray();
        Assert.Equal(12, configs.Length);
        // Joins the properties in document order, so a renamed, moved or extra field changes the
        // line. GetString throws on a JSON number, which makes text values a requirement too.
        string Row(int i) => string.Join(" ", configs[i].EnumerateObject().Select(p => p.Name + "=" + p.Value.GetString()));
        Assert.Equal("id=1 balance=0.3 fjBeans=900 type=1 residue=1", Row(0));
        Assert.Equal("id=7 balance=2.1 fjBeans=2100 type=2 residue=7", Row(6));
        Assert.Equal("id=12 balance=3.6 fjBeans=3100 type=2 residue=12", Row(11));
    }
}
