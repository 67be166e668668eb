#!/usr/bin/env bash
# Mutation testing of the core: changes the code one small fault at a time and tells which faults no test notices.
# Slow (tens of minutes a target), so it is run by hand, never in CI.
#   bash tools/mutation/run.sh [game|content|engine]...   (default: all three)
# Each target's HTML report is written to tools/mutation/report/<target>.html.
# Concurrency: MUTATION_CONCURRENCY (default: half the cores).
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
here="$root/tools/mutation"
cd "$root"
dotnet tool restore >/dev/null

targets=("$@")
[ ${#targets[@]} -gt 0 ] || targets=(game content engine)
jobs=${MUTATION_CONCURRENCY:-$(( $(nproc) / 2 > 0 ? $(nproc) / 2 : 1 ))}

# Tests that start a child process are left out: a mutant lives only in the test process, so they
# would run for nothing and slowly.
no_process='FullyQualifiedName!~KillTests&FullyQualifiedName!~SaveLockTests'

for target in "${targets[@]}"; do
  case "$target" in
    game)
      tests=tests/Munchyard.Game.Tests; project=Munchyard.Game.csproj
      mutate=(-m '**/Properties/**/*.cs' -m '**/Levels/**/*.cs' -m '**/Bowl/**/*.cs' -m '**/Away/**/*.cs') ;;
    content)
      tests=tests/Munchyard.Game.Tests; project=Munchyard.Content.csproj
      mutate=(-m '**/Play/**/*.cs') ;;
    engine)
      tests=tests/Munchyard.Engine.Tests; project=Munchyard.Engine.csproj
      mutate=(-m '**/Storage/**/*.cs' -m '**/Scene/**/*.cs') ;;
    *) echo "unknown target: $target (game, content or engine)" >&2; exit 2 ;;
  esac
  out=$(mktemp -d "${TMPDIR:-/tmp}/munchyard-mutation-$target.XXXXXX")
  trap 'rm -rf "$out"' EXIT
  # The file patterns are matched inside the project under test.
  (cd "$tests" && dotnet stryker --project "$project" --configuration Release \
      --config-file "$here/stryker-config.json" --concurrency "$jobs" \
      --test-case-filter "$no_process" -O "$out" \
      "${mutate[@]}")
  mkdir -p "$here/report"
  cp "$out/reports/mutation-report.html" "$here/report/$target.html"
  # The report keeps the mutated files only, without the lists of tests per mutant, so it stays small.
  if command -v python3 >/dev/null 2>&1; then python3 "$here/trim.py" "$here/report/$target.html"; fi
  [ -f "$out/reports/mutation-report.md" ] && cp "$out/reports/mutation-report.md" "$here/report/$target.md"
  rm -rf "$out"; trap - EXIT
  echo "report: tools/mutation/report/$target.html"
  # The score per folder: killed and timed-out mutants over those and the survived and uncovered ones.
  awk -F'|' 'NR > 3 && $2 ~ /\\\// { f = $2; gsub(/ /, "", f); split(f, a, "\\\\/"); d = a[1]; k[d] += $4; s[d] += $5; t[d] += $6; n[d] += $7 }
    END { for (d in k) if (k[d] + t[d] + s[d] + n[d] > 0) printf "%-12s %6.2f %%  killed %d, timed out %d, survived %d, no coverage %d\n", d, 100 * (k[d] + t[d]) / (k[d] + t[d] + s[d] + n[d]), k[d], t[d], s[d], n[d] }' \
    "$here/report/$target.md"
done
