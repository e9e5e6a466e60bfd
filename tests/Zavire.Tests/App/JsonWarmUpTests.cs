using Zavire.App;

namespace Zavire.Tests.App;

public sealed class JsonWarmUpTests
{
    [Fact]
    public void Every_type_is_read_and_written_without_an_error()
    {
        // A member that cannot be written or read back (a throwing getter, a missing constructor) would end the
        // worker's run there, silently leaving the rest for the main thread.
        JsonWarmUp.Run();
    }
}
