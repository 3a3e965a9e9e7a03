/*
 * Checks that a culture is reduced to the English name of its language alone, so the region makes
 * no difference: ru-RU and ru both give Russian.
 */
using System.Globalization;
using HaloHorns.Engine.Hosting;

namespace HaloHorns.Engine.Tests.Hosting;

public class ApplicationInfoTests
{
    [Theory]
    [InlineData("ru-RU", "Russian")]
    [InlineData("ru", "Russian")]
    [InlineData("en-US", "English")]
    [InlineData("uk-UA", "Ukrainian")]
    [InlineData("", "Unknown")]
    public void The_device_language_is_the_bare_english_name_of_the_ui_culture(string culture, string expected) =>
        Assert.Equal(expected, ApplicationInfo.LanguageOf(CultureInfo.GetCultureInfo(culture)));
}
