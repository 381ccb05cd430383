/*
 * Checks the way from a system culture to a LanguageType, its short code and its message table,
 * and that GameManager takes the same way when it initialises. LanguageChoice picks the type, LM
 * gives the code, and LanguageTable holds the message resource of each type.
 */
using System.Globalization;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;

namespace Kelpo.Game.Tests.Core;

public class LanguageTests
{
    /// <summary>
    /// Chinese is split by region or script, with plain "zh" going to China_CN. The other languages
    /// go by language alone, so fr-CA is France and de-AT Germany, and one without a table, such as
    /// Dutch, falls back to Korean.
    /// </summary>
    [Theory]
    [InlineData("en-US", LanguageType.English, "En")]
    [InlineData("ko-KR", LanguageType.Korean, "Kr")]
    [InlineData("ja-JP", LanguageType.Japanese, "Jp")]
    [InlineData("zh-CN", LanguageType.China_CN, "zhCN")]
    [InlineData("zh-Hans", LanguageType.China_CN, "zhCN")]
    [InlineData("zh-SG", LanguageType.China_CN, "zhCN")]
    [InlineData("zh", LanguageType.China_CN, "zhCN")]
    [InlineData("zh-TW", LanguageType.China_TW, "zhTW")]
    [InlineData("zh-HK", LanguageType.China_TW, "zhTW")]
    [InlineData("zh-MO", LanguageType.China_TW, "zhTW")]
    [InlineData("zh-Hant", LanguageType.China_TW, "zhTW")]
    [InlineData("ru-RU", LanguageType.Russia, "Ru")]
    [InlineData("fr-CA", LanguageType.France, "Fr")]
    [InlineData("es-MX", LanguageType.Spain, "Es")]
    [InlineData("pt-BR", LanguageType.Portugal, "Pt")]
    [InlineData("de-AT", LanguageType.Germany, "De")]
    [InlineData("th-TH", LanguageType.Thailand, "Th")]
    [InlineData("vi-VN", LanguageType.Vietnam, "Vi")]
    [InlineData("id-ID", LanguageType.Indonesia, "Id")]
    [InlineData("it-CH", LanguageType.Italy, "It")]
    [InlineData("nl-NL", LanguageType.Korean, "Kr")]
    [InlineData("", LanguageType.Korean, "Kr")]
    public void The_system_language_picks_one_of_fourteen_and_Korean_otherwise(string culture, LanguageType type, string code)
    {
        var chosen = LanguageChoice.FromCulture(CultureInfo.GetCultureInfo(culture));

        Assert.Equal(type, chosen);
        Assert.Equal(code, LM.GetLanguageTypeStr(chosen));
    }

    /// <summary>
    /// The types run from 0 to 13, so 14 is the first value past the end; it gives an empty text
    /// and does not throw.
    /// </summary>
    [Fact]
    public void A_value_outside_the_fourteen_has_no_code() => Assert.Equal("", LM.GetLanguageTypeStr((LanguageType)14));

    [Fact]
    public void Each_language_has_its_own_message_table_in_type_order()
    {
        // All must list the types in enum order, so a language added to the enum alone fails here.
        Assert.Equal(Enum.GetValues<LanguageType>(), LanguageTable.All.Select(l => l.Type));
        // Fourteen distinct names rule out two languages sharing a resource, as a copied row would
        // cause.
        Assert.Equal(14, LanguageTable.All.Select(l => l.MessageResource).Distinct().Count());
        Assert.Equal("Table/Message_zh-TW", LanguageTable.Find(LanguageType.China_TW)!.MessageResource);
    }
}

[Collection(GameManagerCollection.Name)]
public class InitLanguageTests
{
    [Fact]
    public void Init_takes_the_language_from_the_bound_system_language()
    {
        // The harness binds the culture, so the result does not depend on the machine that runs
        // the test.
        using var game = new GameHarness(TableFiles.Complete(), culture: "pt-PT");

        var gm = GameManager.Instance;

        Assert.Equal((LanguageType.Portugal, "Pt"), (gm.meCurLanguageType, gm.mCountryStr));
    }
}
