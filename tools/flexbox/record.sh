#!/bin/sh
# Records tests/fixtures/flexbox/rectangles.json again: Chromium lays out cases.html and prints the rectangles of its boxes.
# Needs Debian's chromium and python3; the tests need neither.
set -eu
here=$(cd "$(dirname "$0")/../.." && pwd)
cases="$here/tests/fixtures/flexbox/cases.html"
profile=$(mktemp -d)
trap 'rm -rf "$profile"' EXIT

chromium --headless --disable-gpu --no-sandbox --disable-background-networking --disable-component-update --disable-sync \
    --no-first-run --user-data-dir="$profile" --dump-dom "file://$cases" |
    python3 -c '
import html, json, re, sys
body = html.unescape(re.search(r"<body>(.*)</body>", sys.stdin.read(), re.S).group(1))
json.loads(body)
sys.stdout.write(body + "\n")
' > "$here/tests/fixtures/flexbox/rectangles.json"
