/*
 * Checks which names ResourceNames accepts as relative paths that stay inside their folder.
 */
using Zavire.Framework.Resources;

namespace Zavire.Tests.Framework.Resources;

public sealed class ResourceNamesTests
{
    /// <summary>
    /// Dots within a segment, as in "a..b", pass; ".." as a whole segment, rooted paths,
    /// backslashes, colons and control characters do not.
    /// </summary>
    [Theory]
    [InlineData("zavire", true)]
    [InlineData("ui/common.orbet3d", true)]
    [InlineData("a..b", true)]
    [InlineData("../x", false)]
    [InlineData("a/../b", false)]
    [InlineData("/root", false)]
    [InlineData("a\\b", false)]
    [InlineData("c:x", false)]
    [InlineData("z \0..\0v", false)]
    [InlineData("line\nbreak", false)]
    [InlineData("", false)]
    public void Only_plain_relative_names_are_safe(string name, bool safe) => Assert.Equal(safe, ResourceNames.IsSafeRelative(name));
}
