#!/usr/bin/env python3
"""Counts static mutable state in C# files: static fields that are not const/readonly,
static auto-properties with a setter, and static field-like events. Lists each, then the total.

Run from the repository root: python3 tools/count_statics.py [folder]   (default src/Vorlane.Game)
Accessors onto the world's run state (static properties with bodies) are not fields and are not counted."""
import re, sys, pathlib
root = pathlib.Path(sys.argv[1] if len(sys.argv) > 1 else "src/Vorlane.Game")
mods = r'^\s*(?:(?:public|private|internal|protected|new|volatile|unsafe|required)\s+)*static\s+(?:(?:volatile|event)\s+)?'
typ = r'(?P<type>[\w.]+(?:<[^;=()]*>)?(?:\[\])*\??)\s+(?P<name>\w+)\s*'
field = re.compile(mods + typ + r'(?:;|=(?!>))')
autoprop = re.compile(mods + typ + r'\{\s*get;\s*(?:private\s+|internal\s+|protected\s+)?(?:set|init);\s*\}')
n = 0
for f in sorted(root.rglob("*.cs")):
    for i, line in enumerate(f.read_text().splitlines(), 1):
        s = line.split("//")[0]
        if re.search(r'\b(readonly|const|class|struct|record|interface|enum|delegate|using|operator)\b', s):
            continue
        m = field.match(s) or autoprop.match(s)
        if m:
            n += 1
            print(f"{f}:{i}: {m.group('type')} {m.group('name')}")
print(f"static mutable fields: {n}")
