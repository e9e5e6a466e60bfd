/*
 * Kind constants that JsonData nodes carry as their type and that the writer and the filler switch
 * on to pick a branch.
 */
namespace Zavire.Framework.Serialization;

/// <summary>The kind names of the framework's JSON tools.</summary>
public static class DataType
{
    public const string NUMBER = "number";
    public const string STRING = "string";
    public const string BOOL = "bool";
    public const string ARRAY = "array";
    public const string DICTIONARY = "dictionary";
    public const string OBJECT = "object";
    public const string OTHER = "other";
}
