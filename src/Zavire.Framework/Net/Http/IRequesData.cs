namespace Zavire.Framework.Net.Http;

/// <summary>Marks a request record: its fields, in order and by name, form the JSON body.</summary>
public interface IRequesData
{
}
