namespace ZestyRoamer.LocalServices;

/// <summary>A page in the game's colours that loads nothing from anywhere.</summary>
static class WebPage
{
    /// <param name="body">Our own HTML, never text from a request.</param>
    public static IResult Of(string title, string body) =>
        Results.Content(
            $$"""
            <!doctype html>
            <html lang="en">
            <meta charset="utf-8">
            <meta name="viewport" content="width=device-width, initial-scale=1">
            <title>{{title}} · Zesty Roamer</title>
            <style>
              html { min-height: 100%; background: linear-gradient(#15103a, #2c1a5c); }
              body { max-width: 38em; margin: 3em auto; padding: 1.5em 2.5em 2em; border-radius: 24px;
                     background: #f8f5ff; color: #2b1d45; font: 17px/1.5 Nunito, system-ui, sans-serif; }
              header { color: #e0537e; font-weight: 800; }
              h1 { margin-top: 0; }
              button { padding: .7em 2em; border: 0; border-radius: 2em; cursor: pointer; color: inherit;
                       font: inherit; font-weight: 800; background: linear-gradient(#ffe39a, #f5b73f); }
            </style>
            <header>Zesty Roamer</header>
            <h1>{{title}}</h1>
            {{body}}
            </html>
            """,
            "text/html; charset=utf-8"
        );
}
