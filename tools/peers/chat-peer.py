#!/usr/bin/env python3
"""A chat client written from the chat-completion protocol alone, with nothing of the game's.

It signs up a player of its own, then chats, streams with usage, and has a function called and answered, against
the local services at $SERVICES. Run it through tools/peers/with-services."""

import json
import os
import sys
import uuid
import urllib.error
import urllib.request

SERVICES = os.environ["SERVICES"]
CHAT = SERVICES + "/api/openai/v1"
# The lounge's proxy wants this before a player's token.
MARKER = "zr_"


def request(method, url, body=None, token=None):
    data = None if body is None else json.dumps(body).encode()
    headers = {"Content-Type": "application/json"}
    if token is not None:
        headers["Authorization"] = "Bearer " + token
    return urllib.request.urlopen(urllib.request.Request(url, data, headers, method=method), timeout=30)


def call(method, url, body=None, token=None):
    """The status and the JSON body, refusals included."""
    try:
        with request(method, url, body, token) as reply:
            return reply.status, json.load(reply)
    except urllib.error.HTTPError as refusal:
        return refusal.code, json.load(refusal)


def sign_up():
    """A new account's access token."""
    account = {"email": f"peer-{uuid.uuid4().hex[:12]}@example.test", "password": "a-peer-of-the-lounge"}
    status, session = call("POST", SERVICES + "/auth/v1/signup", account)
    expect(status == 200, f"sign-up answered {status}: {session}")
    return session["access_token"]


def expect(condition, failure):
    if not condition:
        sys.exit("chat peer: " + failure)


def stream(body, key):
    """Every chunk, until the end marker."""
    chunks = []
    with request("POST", CHAT + "/chat/completions", body, key) as reply:
        expect(reply.headers.get_content_type() == "text/event-stream", "a stream is not served as events")
        for line in reply:
            line = line.decode().strip()
            if not line.startswith("data:"):
                continue
            data = line[len("data:"):].strip()
            if data == "[DONE]":
                return chunks
            chunks.append(json.loads(data))
    expect(False, "the stream ended without its end marker")


def main():
    key = MARKER + sign_up()

    status, models = call("GET", CHAT + "/models", token=key)
    expect(status == 200 and models["object"] == "list" and models["data"], f"no models: {models}")
    model = models["data"][0]["id"]

    status, refusal = call("GET", CHAT + "/models", token=key[len(MARKER):])
    expect(status == 401 and refusal["error"]["message"], f"a token without its marker got {status}: {refusal}")

    hello = [
        {"role": "system", "content": "You are Nutmeg, who keeps the tea counter."},
        {"role": "user", "content": [{"type": "text", "text": "Hello!"}, {"type": "text", "text": "What is on the menu?"}]},
    ]
    status, answer = call("POST", CHAT + "/chat/completions", {"model": model, "messages": hello}, key)
    expect(status == 200, f"a chat answered {status}: {answer}")
    choice = answer["choices"][0]
    expect(choice["finish_reason"] == "stop" and choice["message"]["content"], f"no answer: {answer}")
    expect(answer["usage"]["total_tokens"] > 0, f"no usage: {answer}")
    print("chat:", choice["message"]["content"])

    chunks = stream({"model": model, "messages": hello, "stream": True, "stream_options": {"include_usage": True}}, key)
    words = "".join(c["choices"][0]["delta"].get("content") or "" for c in chunks if c["choices"])
    expect(words, "the stream carried no words")
    expect(chunks[-1]["choices"] == [] and chunks[-1]["usage"]["total_tokens"] > 0, "the stream ended without usage")
    expect(all(c["usage"] is None for c in chunks[:-1]), "usage came before the end of the stream")
    print("stream:", words, f"({chunks[-1]['usage']['total_tokens']} tokens)")

    trivia = {
        "type": "function",
        "function": {
            "name": "GiveTrivia",
            "description": "Ask the passenger a quiz question",
            "parameters": {
                "type": "object",
                "properties": {"question": {"type": "string"}, "answers": {"type": "array", "items": {"type": "string"}}},
                "required": ["question", "answers"],
            },
        },
    }
    talk = [
        {"role": "system", "content": "You are Quibble, the lounge car's quiz master."},
        {"role": "user", "content": "Quiz me!"},
    ]
    status, answer = call("POST", CHAT + "/chat/completions", {"model": model, "messages": talk, "tools": [trivia]}, key)
    message = answer["choices"][0]["message"]
    expect(status == 200 and answer["choices"][0]["finish_reason"] == "tool_calls", f"no call: {answer}")
    tool_call = message["tool_calls"][0]
    arguments = json.loads(tool_call["function"]["arguments"])
    expect(tool_call["function"]["name"] == "GiveTrivia" and arguments["answers"], f"a poor call: {tool_call}")
    print("call:", arguments["question"], arguments["answers"])

    talk += [message, {"role": "tool", "tool_call_id": tool_call["id"], "content": json.dumps({"shown": True})}]
    status, answer = call("POST", CHAT + "/chat/completions", {"model": model, "messages": talk, "tools": [trivia]}, key)
    expect(status == 200 and answer["choices"][0]["message"]["content"], f"the result went unanswered: {answer}")
    print("after the call:", answer["choices"][0]["message"]["content"])


main()
