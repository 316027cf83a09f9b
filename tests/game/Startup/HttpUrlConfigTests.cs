/*
 * Checks that the default web addresses use reserved example domains and that a configured host
 * replaces its default. Addresses finds the addresses by reflection, so a new public static
 * property or parameterless string method on HttpUrlConfig is covered without editing the test.
 */
using System.Reflection;
using Kest;
using Quillmere.Framework.Config;

namespace Quillmere.Tests.Game.Startup;

public sealed class HttpUrlConfigTests : RunTest
{
    /// <summary>
    /// Every public static property must be a string, or the cast throws. Special-name methods are
    /// skipped because they are the property getters, already read once. Paths that start with a
    /// slash have no host to check.
    /// </summary>
    private static IEnumerable<string> Addresses() =>
        typeof(HttpUrlConfig).GetProperties(BindingFlags.Public | BindingFlags.Static).Select(p => (string)p.GetValue(null)!)
            .Concat(typeof(HttpUrlConfig).GetMethods(BindingFlags.Public | BindingFlags.Static)
                .Where(m => m.ReturnType == typeof(string) && m.GetParameters().Length == 0 && !m.IsSpecialName)
                .Select(m => (string)m.Invoke(null, null)!))
            .Where(a => !a.StartsWith('/'));

    [Fact]
    public void Every_default_address_is_on_a_reserved_example_domain()
    {
        Assert.All(Addresses(), a => Assert.True(ServiceHosts.IsReserved(a), a));
        Assert.Equal(ServiceHosts.All.Count, ServiceHosts.All.Select(s => s.Name).Distinct().Count());
    }

    [Fact]
    public void A_configured_host_replaces_the_default_in_every_address_built_on_it()
    {
        // The host is given with a trailing slash, yet the addresses below must contain no double
        // slash. The third one is built on another host and keeps its default.
        new SceneObject("Framework").AddComponent<ConfigComponent>().AddConfig("Host.GameServer", "https://play.quillmere.test/");

        Assert.Equal("https://play.quillmere.test/timezone", HttpUrlConfig.timeURL);
        Assert.Equal("https://play.quillmere.test", HttpUrlConfig.ExchangeUrl);
        Assert.Equal("https://cdn.example.com/downloadFile/Quillmere/Other/", HttpUrlConfig.GetThemeResourceURL());
    }

    /// <summary>
    /// "notexample.com" ends in the same letters as a reserved name but is a different domain, so a
    /// plain suffix comparison would be wrong.
    /// </summary>
    [Theory]
    [InlineData("https://store.example.com/x", true)]
    [InlineData("http://a.b.example/", true)]
    [InlineData("https://example.org", true)]
    [InlineData("https://notexample.com", false)]
    [InlineData("http://127.0.0.1:8080/", false)]
    public void Reserved_domains_are_told_apart_from_real_ones(string url, bool reserved) =>
        Assert.Equal(reserved, ServiceHosts.IsReserved(url));
}
