/*
 * Checks the JSON that goes out to the chat endpoint and the arguments that come back for a
 * function call. Declare builds a ChatFunction from a lambda by reflecting over its parameters;
 * that function is either written out as part of a request or run by FunctionInvoker. Expected
 * JSON is typed with single quotes, which Quoted turns into double ones.
 */
using TapirFramework.NPC;

namespace ZestyRoamer.Tests;

public class ChatFunctionTests
{
    /// <summary>
    /// The numbers run against the order of declaration. The schema is expected to list Smoky
    /// first, whereas Enum.GetNames, which sorts by value, would put Sweet first.
    /// </summary>
    enum Blend
    {
        Smoky = 2,
        Sweet = 1,
    }

    /// <summary>
    /// The numeric rows replace the given description with one fixed by the type, while the others
    /// keep 'Own'. Items and properties, having no description of their own, get 'Default'.
    /// </summary>
    [Theory]
    [InlineData(typeof(string), "'string','description':'Own'")]
    [InlineData(typeof(sbyte), "'integer','description':'8-bit signed integer from -128 to 127'")]
    [InlineData(typeof(decimal), "'number','description':'floating point number'")]
    [InlineData(typeof(Blend), "'string','description':'Own','enum':['Smoky','Sweet']")]
    [InlineData(
        typeof(List<bool>),
        "'array','description':'Own','items':{'type':'boolean','description':'Default'}"
    )]
    [InlineData(
        typeof(Order),
        "'object','description':'Own','properties':{'Then':{'type':'object','description':'Default'}}"
    )]
    public void A_parameter_is_described_by_its_type(Type type, string schema) =>
        Assert.Equal(Quoted($"{{'type':{schema}}}"), ChatJson.Write(ParameterSchema.Of(type, "Own")));

    [Fact]
    public void A_request_is_written_in_the_shape_of_the_endpoint()
    {
        var request = new CreateChatCompletionRequest
        {
            Messages =
            [
                new() { ToolCalls = [new("7", "Brew", "{}")] },
                new(new FunctionResult("7", "Brew", "1")),
            ],
            LogitBias = new() { ["AsItIs"] = 0.5f },
            Tools = [Declare((int potSize, bool milk = true) => { })],
            ToolChoice = new("function", "Brew"),
        };
        // Unset members such as the model are left out instead of written as null. Member names
        // become snake case, but dictionary keys like AsItIs and potSize stay as they are, and
        // milk isn't required because it has a default.
        string expected = """
            {'messages':[{'tool_calls':[{'id':'7','type':'function','function':{'name':'Brew','arguments':'{}'}}]},
            {'role':'tool','content':'1','tool_call_id':'7','name':'Brew'}],
            'temperature':1,'n':1,'stream':false,'presence_penalty':0,'frequency_penalty':0,'logit_bias':{'AsItIs':0.5},
            'tools':[{'type':'function','function':{'name':'Brew','parameters':{'type':'object','properties':{
            'potSize':{'type':'integer','description':'Default'},'milk':{'type':'boolean','description':'Default'}},
            'required':['potSize']}}}],'tool_choice':{'type':'function','function':{'name':'Brew'}}}
            """;
        Assert.Equal(Quoted(expected).ReplaceLineEndings(""), ChatJson.Write(request));
        Assert.Equal("\"required\"", ChatJson.Write(ToolChoice.Required));
    }

    /// <summary>
    /// Enum names match in any case, but the number '1' is refused although Sweet has that value.
    /// '2' converts to an integer, so the cups add up to 3. In the overflow row binding succeeds
    /// and Sum throws, so the callback's own exception text becomes the result.
    /// </summary>
    [Theory]
    [InlineData("{'blend':'SWEET','cups':[1,'2']}", "\"Sweet 3 tea\"")]
    [InlineData("{'blend':'smoky','cups':[],'note':5}", "\"Smoky 0 5\"")]
    [InlineData("{'cups':[]}", "You must provide a value for the required parameter 'blend'.")]
    [InlineData("{'blend':'1','cups':[]}", "Value '1' is not a valid enum member")]
    [InlineData(
        "{'blend':'Sweet','cups':['x']}",
        "Value 'x' is not valid for parameter 'cups'. Expected type: 'System.Int32'."
    )]
    [InlineData("{'blend':'Sweet','cups':[2147483647,1]}", "overflow")]
    [InlineData("{'blend':", "{\"Error\":")]
    [InlineData(null, "Arguments are null")]
    public void Arguments_are_bound_or_their_fault_is_the_result(string? arguments, string result)
    {
        using var engine = new BareEngine();
        var brew = Declare(
            async (Blend blend, int[] cups, CancellationToken token, string note = "tea") =>
            {
                // The delay makes the callback finish later, so the invoker must wait for the task
                // and write its value, not the task itself. No row supplies the token; the invoker
                // has to.
                await Task.Delay(1, token);
                return $"{blend} {cups.Sum()} {note}";
            }
        );
        Assert.Contains(result, FunctionInvoker.InvokeAsync(brew, arguments?.Replace('\'', '"')));
    }

    static string Quoted(string json) => json.Replace('\'', '"');

    static ChatFunction Declare(Delegate callback) =>
        new()
        {
            Name = "Brew",
            Callback = callback,
            Parameters = callback
                .Method.GetParameters()
                .ToDictionary(
                    each => each.Name!,
                    each => new FunctionProperties(each.ParameterType, each.Name!, each.IsOptional)
                ),
        };

    /// <summary>
    /// Then refers to its own type, so the schema has to stop after one level. Price has no setter
    /// and is left out.
    /// </summary>
    sealed class Order
    {
        public Order? Then { get; set; }
        public int Price { get; }
    }
}
