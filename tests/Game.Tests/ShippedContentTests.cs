namespace Brellum.Game.Tests;

public sealed class ShippedContentTests
{
    [Fact]
    public void Every_content_file_loads() =>
        Assert.All(ShippedContent.Library.ListPaths(), path => ShippedContent.Library.Find<Entity>(path));
}
