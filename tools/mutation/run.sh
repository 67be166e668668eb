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
  [ -f "$out/reports/mutation-report.md" ] && cp "$out/reports/mutation-report.md" "$here/report/$target.md"
  rm -rf "$out"; trap - EXIT
  echo "report: tools/mutation/report/$target.html"
done
