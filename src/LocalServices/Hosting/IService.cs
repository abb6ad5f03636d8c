namespace ZestyRoamer.LocalServices;

/// <summary>
/// A group of routes and the tables behind them. A route that takes a <see cref="Player"/> needs a valid token;
/// a record that it takes is the request's body, and what it returns is the reply, both with snake_case keys.
/// To say no, it throws a <see cref="Refusal"/>.
/// </summary>
interface IService
{
    /// <summary>Run at every start, so: CREATE TABLE IF NOT EXISTS.</summary>
    string Tables => "";

    /// <summary>Run at every start after <see cref="Tables"/>: brings tables that an earlier version made up to date.</summary>
    void Upgrade(Transaction tx) { }

    void Map(IEndpointRouteBuilder routes);
}
