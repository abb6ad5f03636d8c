using System.Reflection;
using System.Text.Json;

namespace TapirFramework.NPC;

/// <summary>Runs a declared function with the arguments that the model wrote.</summary>
public static class FunctionInvoker
{
    const string Success = """{"IsSuccess":true}""";

    /// <summary>Runs to its end before it returns, and gives the result as JSON text.</summary>
    /// <param name="onError">Takes a failure over; the result then says nothing of it.</param>
    public static string InvokeAsync(
        ChatFunction function,
        string? arguments,
        Action<Exception>? onError = null,
        CancellationToken token = default
    )
    {
        try
        {
            object? result = Call(function.Callback, ArgumentBinder.Bind(function, arguments, token));
            return result == null ? Success : JsonSerializer.Serialize(result, Json.Compact);
        }
        catch (Exception error)
        {
            var failure = error is TargetInvocationException { InnerException: { } cause } ? cause : error;
            if (onError == null)
                return Json.Write(new { Error = failure.Message });
            onError(failure);
            return Success;
        }
    }

    static object? Call(Delegate callback, object?[] values)
    {
        // A task that wanted to go on in the game's loop would wait for ever while the loop waits for it.
        var loop = SynchronizationContext.Current;
        if (callback.Method.ReturnType.IsAssignableTo(typeof(Task)))
            SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            object? result = callback.DynamicInvoke(values);
            if (result is not Task task)
                return result;
            task.GetAwaiter().GetResult();
            return callback.Method.ReturnType.GetProperty(nameof(Task<>.Result))?.GetValue(task);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(loop);
        }
    }
}
