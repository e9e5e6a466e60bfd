namespace Zavire.Framework.Net.Web;

/// <summary>A form body with the caller's user data. The transport sends raw bodies only, so nothing makes one yet.</summary>
public sealed class WebRequestFormInfo
{
    public object? Form { get; private set; }

    public object? UserData { get; private set; }

    public static WebRequestFormInfo Create(object? form, object? userData) => new() { Form = form, UserData = userData };

    public void Clear()
    {
        Form = null;
        UserData = null;
    }
}
