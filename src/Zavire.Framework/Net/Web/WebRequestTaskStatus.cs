namespace Zavire.Framework.Net.Web;

public enum WebRequestTaskStatus : byte
{
    Todo = 0,
    Doing = 1,
    Done = 2,
    Error = 3,
}
