/*
 * Offers an NPC's attributed methods to the chat model: Talk hands the NPC to NpcManager, whose
 * Init reads ChatFunctions, and that first read builds the list by reflection on the runtime
 * class.
 */
using System.Reflection;

namespace TapirFramework.NPC;

/// <summary>An NPC whose words come from the chat model.</summary>
public class OnlineNPC : Npc
{
    /// <summary>The methods that carry <see cref="ChatGPTFunctionAttribute"/>, unless a list was set before the first read.</summary>
    public List<ChatFunction> ChatFunctions
    {
        get => field ??= [.. GetType().GetMethods().Select(Declare).OfType<ChatFunction>()];
        // The first list stays, whether built or assigned, so a later assignment changes nothing.
        set => field ??= value;
    }

    public override void Talk() => NpcManager.Instance.SetData(this);

    ChatFunction? Declare(MethodInfo method)
    {
        // A method without the attribute gives null, which OfType drops from the list.
        if (method.GetCustomAttribute<ChatGPTFunctionAttribute>() is not { } declaration)
            return null;
        var notes = method.GetCustomAttributes<ParametersDescriptionAttribute>().ToList();
        return new ChatFunction
        {
            Name = method.Name,
            Description = declaration.Description,
            Callback = method.CreateDelegate(declaration.Type, this),
            Parameters = method.GetParameters().Select(Describe).ToDictionary(each => each.Name),
        };

        // Without any notes the description is empty; where only other parameters have notes, it
        // is null.
        FunctionProperties Describe(ParameterInfo parameter) =>
            new(
                parameter.ParameterType,
                parameter.Name!,
                IsOptinal: false,
                notes is [] ? "" : notes.Find(note => note.Name == parameter.Name)?.Description
            );
    }
}

public sealed class NPCShopKeeper : OnlineNPC;
