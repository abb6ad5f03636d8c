namespace TapirFramework.NPC;

/// <summary>Lets the model call a public method of an NPC, through a delegate of that type.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ChatGPTFunctionAttribute(string description, Type type) : Attribute
{
    public string Description => description;
    public Type Type => type;
}

[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ParametersDescriptionAttribute(string name, string description) : Attribute
{
    public string Name => name;
    public string Description => description;
}

/// <summary>A note for the reader: to the model, every parameter stays required.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OptionalPropertyAttribute(params string[] names) : Attribute
{
    public IReadOnlyList<string> Names => names;
}
