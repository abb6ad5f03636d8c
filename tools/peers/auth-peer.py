#!/usr/bin/env python3
"""A client of the sign-in protocol, written from the protocol alone, run against the services at $SERVICES.

It signs up, signs in, reads the access token's claims, refreshes, signs out, finishes a browser sign-in with a
code and a verifier and signs up until the address is held back, and checks that each refusal comes in the protocol's
shape. Standard library only.
"""
import base64
import hashlib
import json
import os
import secrets
import sys
import time
import urllib.error
import urllib.parse
import urllib.request

ROOT = os.environ["SERVICES"].rstrip("/") + "/auth/v1"
RETURN = "com.tapirclover.byway://login-callback/"
PASSWORD = "a-peer-with-a-long-password"


class Stay(urllib.request.HTTPRedirectHandler):
    """A sign-in page sends the browser back to the game's own scheme, which is ours to read, not to follow."""

    def redirect_request(self, *args, **kwargs):
        return None


http = urllib.request.build_opener(Stay)


def ask(method, path, body=None, token=None, headers=None):
    """Gives the status, the headers and the body (parsed when it is JSON)."""
    data = None if body is None else (body if isinstance(body, bytes) else json.dumps(body).encode())
    request = urllib.request.Request(ROOT + path, data=data, method=method)
    if body is not None and not isinstance(body, bytes):
        request.add_header("Content-Type", "application/json")
    if token:
        request.add_header("Authorization", "Bearer " + token)
    for name, value in (headers or {}).items():
        request.add_header(name, value)
    try:
        with http.open(request, timeout=30) as reply:
            status, head, text = reply.status, reply.headers, reply.read()
    except urllib.error.HTTPError as refusal:
        status, head, text = refusal.code, refusal.headers, refusal.read()
    try:
        return status, head, json.loads(text) if text else None
    except ValueError:
        return status, head, text.decode()


def check(that, what):
    if not that:
        sys.exit("auth peer: FAILED: " + what)
    print("auth peer: ok:", what)


def refused(reply, status, code):
    got, _, body = reply
    return got == status and isinstance(body, dict) and body.get("error_code") == code and body.get("code") == status and body.get("msg")


def claims(token):
    header, payload, signature = token.split(".")
    pad = lambda part: part + "=" * (-len(part) % 4)
    return (
        json.loads(base64.urlsafe_b64decode(pad(header))),
        json.loads(base64.urlsafe_b64decode(pad(payload))),
        signature,
    )


def session_of(reply, what):
    status, _, body = reply
    check(status == 200 and body.get("access_token") and body.get("refresh_token") and body.get("token_type") == "bearer", what)
    return body


def sign_in(email, password=PASSWORD):
    return ask("POST", "/token?grant_type=password", {"email": email, "password": password})


def refresh(token):
    return ask("POST", "/token?grant_type=refresh_token", {"refresh_token": token})


def browser_sign_in(provider, verifier):
    """Opens the sign-in page as a browser would, presses its button, and gives the return link's parameters."""
    state = secrets.token_urlsafe(16)
    challenge = base64.urlsafe_b64encode(hashlib.sha256(verifier.encode()).digest()).rstrip(b"=").decode()
    query = urllib.parse.urlencode(
        {"provider": provider, "redirect_to": RETURN, "code_challenge": challenge, "code_challenge_method": "s256", "state": state}
    )
    status, head, page = ask("GET", "/authorize?" + query)
    check(status == 200 and '<form method="post">' in page, "the sign-in page has its form")
    check(head.get("X-Frame-Options") == "DENY" and "frame-ancestors 'none'" in head.get("Content-Security-Policy", ""), "the page may not be framed")
    check(ask("POST", "/authorize?" + query, b"", headers={"Origin": "https://elsewhere.example"})[0] == 403, "a form from elsewhere is refused")
    origin = os.environ["SERVICES"].rstrip("/")
    status, head, _ = ask("POST", "/authorize?" + query, b"", headers={"Origin": origin})
    link = head.get("Location", "")
    check(status in (302, 303) and link.startswith(RETURN + "?"), "the page sends the browser back to the game")
    values = urllib.parse.parse_qs(urllib.parse.urlsplit(link).query)
    check(values.get("state") == [state], "the link brings back our state")
    check("#" not in link and "access_token" not in link, "the link carries no tokens")
    return values["code"][0]


def exchange(code, verifier):
    return ask("POST", "/token?grant_type=pkce", {"auth_code": code, "code_verifier": verifier})


email = "peer-%s@example.test" % secrets.token_hex(4)

first = session_of(ask("POST", "/signup", {"email": email, "password": PASSWORD}), "signs up")
check(refused(ask("POST", "/signup", {"email": email, "password": PASSWORD}), 422, "user_already_exists"), "a second sign-up is refused")
check(refused(ask("POST", "/signup", {"email": "x" + email, "password": "short"}), 422, "weak_password"), "a short password is refused")
check(refused(sign_in(email, "not the password"), 400, "invalid_credentials"), "a wrong password is refused")

session = session_of(sign_in(email), "signs in")
header, payload, _ = claims(session["access_token"])
now = time.time()
check(header.get("alg") == "HS256" and header.get("typ") == "JWT", "the token is an HS256 JWT")
check(payload.get("email") == email and payload.get("role") == "authenticated" and payload.get("aud") == "authenticated", "its claims name the player")
check(payload.get("iat") <= now + 60 and payload.get("exp") > now and payload.get("exp") - payload.get("iat") == session["expires_in"], "its times agree with the session")
check(payload.get("sub") == session["user"]["id"] and payload.get("session_id"), "it names the account and the session")
status, _, user = ask("GET", "/user", token=session["access_token"])
check(status == 200 and user.get("id") == payload["sub"] and user.get("email") == email, "the service knows the token")
forged = session["access_token"][:-4] + ("AAAA" if not session["access_token"].endswith("AAAA") else "BBBB")
check(refused(ask("GET", "/user", token=forged), 401, "bad_jwt"), "a token with a wrong signature is refused")
head, body, signature = session["access_token"].split(".")
for other in (session["access_token"] + "=", ".".join((head, body, signature[:9] + " " + signature[9:]))):
    check(refused(ask("GET", "/user", token=other), 401, "bad_jwt"), "the token is taken only as it was written")

renewed = session_of(refresh(session["refresh_token"]), "refreshes")
check(claims(renewed["access_token"])[1]["session_id"] == payload["session_id"], "the refreshed token is of the same session")
check(refresh(session["refresh_token"])[0] == 400, "a spent refresh token is refused")
check(refused(ask("GET", "/user", token=renewed["access_token"]), 403, "session_not_found"), "and its whole session has ended")

status, _, _ = ask("POST", "/logout", b"", token=first["access_token"])
check(status == 204, "signs out")
check(ask("GET", "/user", token=first["access_token"])[0] == 403, "a token of an ended session is refused")

verifier = secrets.token_urlsafe(48)
code = browser_sign_in("github", verifier)
check(refused(exchange(code, secrets.token_urlsafe(48)), 403, "bad_code_verifier"), "a code is refused without its verifier")
check(exchange(code, verifier)[0] != 200, "and is spent by the attempt")
code = browser_sign_in("github", verifier)
browser = session_of(exchange(code, verifier), "finishes the browser sign-in")
check(claims(browser["access_token"])[1]["email"] == "github@stand-in.invalid", "as the provider's account")
check(exchange(code, verifier)[0] != 200, "a code is good once")
made = 0
while made < 100:
    reply = ask("POST", "/signup", {"email": "peer-%d-%s" % (made, email), "password": PASSWORD})
    if reply[0] != 200:
        break
    made += 1
check(refused(reply, 429, "over_request_rate_limit"), "one address cannot make accounts without end")
check(reply[1].get("Retry-After", "").isdigit() and int(reply[1]["Retry-After"]) > 0, "and is told when to come back")
print("auth peer: the protocol was spoken through")
